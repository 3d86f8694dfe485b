using Engine.Core;
using Game.Platform;

namespace Game.Progression;

/// <summary>The mission's rotation clock on the menu root; it starts nothing (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class CounterMission : Component
{
    public void Init() => StandIn.NotBuilt("CounterMission");
}
