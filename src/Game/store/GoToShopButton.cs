using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>A menu button that leads to the shop; it does nothing (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class GoToShopButton : Component
{
    public void Init() => StandIn.NotBuilt("GoToShopButton");
}
