using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The store service on the root. It never becomes ready to sell (a stand-in reported through <see cref="StandIn"/>).</summary>
public sealed class InAppController : Component
{
    public void InitConstant() => StandIn.NotBuilt("InAppController");

    public bool IsInitialized() => false;

    public string CheckPrice(string name) => string.Empty;

    public void BuyProductID(string name) => StandIn.NotBuilt("InAppController.BuyProductID");
}
