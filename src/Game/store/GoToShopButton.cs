using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>A menu button that leads to the shop; until the gem shop is built it does nothing.</summary>
public sealed class GoToShopButton : Component
{
    public void Init() => StandIn.NotBuilt("GoToShopButton");
}
