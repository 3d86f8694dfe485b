using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The video-offer counters; they offer nothing (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class VideoRewardController : Component
{
    public void Init() => StandIn.NotBuilt("VideoRewardController");

    /// <summary>The video offer the menu should open at its start, or <see cref="AdsType.none"/>: always none.</summary>
    public AdsType AdsCanShow()
    {
        StandIn.NotBuilt("VideoRewardController.AdsCanShow");
        return AdsType.none;
    }
}
