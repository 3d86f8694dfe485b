using Engine.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>The mission's rotation clock on the menu root; until missions are built it starts nothing.</summary>
public sealed class CounterMission : Component
{
    public void Init() => StandIn.NotBuilt("CounterMission");
}
