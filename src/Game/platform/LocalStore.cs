using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>The desktop's store: there is nothing to buy, so initialisation fails and every purchase is refused.</summary>
public sealed class LocalStore : IStore
{
    public const string NotAvailable = "not available";

    public void Initialize(IReadOnlyList<string> consumables, IReadOnlyList<string> nonConsumables, IStoreListener listener)
    {
        Log.Info("store (local): " + NotAvailable);
        listener.OnStoreInitializeFailed(NotAvailable);
    }

    public StoreProduct? Product(string productId) => null;

    public void Purchase(string productId) => Log.Info("store (local): cannot buy " + productId + ", " + NotAvailable);

    public void ConfirmPurchase(string productId)
    {
    }
}
