namespace Game.Platform;

/// <summary>
/// The in-app purchase store: a catalogue of consumable and non-consumable products, initialised with a listener
/// that hears the outcome of the initialisation and of each purchase; product look-up; starting a purchase and
/// completing one once its goods are granted.
/// </summary>
public interface IStore
{
    void Initialize(IReadOnlyList<string> consumables, IReadOnlyList<string> nonConsumables, IStoreListener listener);

    /// <summary>The product, or null when the store knows none by that id (or is not initialised).</summary>
    StoreProduct? Product(string productId);

    void Purchase(string productId);

    void ConfirmPurchase(string productId);
}

/// <summary>What the store reports back, always on the main thread.</summary>
public interface IStoreListener
{
    void OnStoreInitialized();

    void OnStoreInitializeFailed(string reason);

    void OnPurchased(string productId);

    void OnPurchaseFailed(string productId, string reason);
}

/// <summary>A product of the store: whether it can be bought now, its localised price text and value, and the ISO currency code.</summary>
public sealed record StoreProduct(string Id, bool Purchasable, string PriceText, decimal Price, string CurrencyCode);
