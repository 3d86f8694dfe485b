using Engine.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>The leaderboard clock on the root; it moves the rivals once the ranking is built.</summary>
public sealed class LeaderBoardRegener : Component
{
    public void Init() => StandIn.NotBuilt("LeaderBoardRegener");

    public void ApplicationPause()
    {
    }
}
