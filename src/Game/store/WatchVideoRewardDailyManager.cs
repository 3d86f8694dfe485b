using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The daily video and its chest on the menu root: there is never a daily video to offer (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class WatchVideoRewardDailyManager : Component
{
    public void InitConstant() => StandIn.NotBuilt("WatchVideoRewardDailyManager");

    public void UpdateEachSecond()
    {
    }

    /// <summary>Whether a daily video may be watched now.</summary>
    public bool GetStateAllowShow() => false;
}
