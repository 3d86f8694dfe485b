using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The video-offer counters; their resets come with rewarded video.</summary>
public sealed class VideoRewardController : Component
{
    public void Init() => StandIn.NotBuilt("VideoRewardController");

    /// <summary>The video offer the menu should open at its start, or <see cref="AdsType.none"/>; none until offers are built.</summary>
    public AdsType AdsCanShow()
    {
        StandIn.NotBuilt("VideoRewardController.AdsCanShow");
        return AdsType.none;
    }
}
