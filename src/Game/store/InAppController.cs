using Engine.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>The store service on the root. Until the store is built it never becomes ready to sell.</summary>
public sealed class InAppController : Component
{
    public void InitConstant() => StandIn.NotBuilt("InAppController");

    public bool IsInitialized() => false;

    public string CheckPrice(string name) => string.Empty;

    public void BuyProductID(string name) => StandIn.NotBuilt("InAppController.BuyProductID");
}
