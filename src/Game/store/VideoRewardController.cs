using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The video-offer counters; their resets come with rewarded video.</summary>
public sealed class VideoRewardController : Component
{
    public void Init() => StandIn.NotBuilt("VideoRewardController");

    public bool AdsCanShow() => false;
}
