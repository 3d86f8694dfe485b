/*
 * Answers every request inside the call itself: Initialize reports the outcome that Starts
 * selects, and Purchase reports the product bought before it returns.
 */
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>A store a test scripts: whether initialisation succeeds, the products it knows, and what it was asked.</summary>
internal sealed class ScriptedStore : IStore
{
    private IStoreListener? _listener;

    public bool Starts { get; set; } = true;

    public Dictionary<string, StoreProduct> Products { get; } = new();

    public List<string> Initialized { get; } = new();

    public List<string> Purchases { get; } = new();

    public void Initialize(IReadOnlyList<string> consumables, IReadOnlyList<string> nonConsumables, IStoreListener listener)
    {
        // Kept before either report and even on a failed start, so a purchase made from within the
        // callback reaches the listener.
        _listener = listener;
        Initialized.AddRange(consumables.Concat(nonConsumables));
        if (Starts)
        {
            listener.OnStoreInitialized();
        }
        else
        {
            listener.OnStoreInitializeFailed("scripted failure");
        }
    }

    public StoreProduct? Product(string productId) => Products.GetValueOrDefault(productId);

    public void Purchase(string productId)
    {
        Purchases.Add(productId);
        // Does not look in Products, so an unknown id is bought too; before Initialize the
        // purchase is only recorded.
        _listener?.OnPurchased(productId);
    }

    public void ConfirmPurchase(string productId)
    {
    }
}
