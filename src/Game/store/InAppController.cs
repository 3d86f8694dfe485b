using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Platform;

namespace Game.Store;

/// <summary>
/// The store service on the root, over the platform's store (<see cref="Services.Store"/>): it initialises the
/// catalogue once per process and is ready to sell once the store reports back. The desktop's store never does,
/// so nothing is ever for sale there; the purchase flow itself is a stand-in reported through <see cref="StandIn"/>.
/// </summary>
public sealed class InAppController : Component, IStoreListener
{
    private static bool _initStarted;

    static InAppController() => ProcessState.Register(typeof(InAppController), static () => _initStarted = false);

    private bool _initialized;

    /// <summary>Raised once the store is ready to sell.</summary>
    public event Action? OnInitDone;

    public void InitConstant()
    {
        StandIn.NotBuilt("InAppController purchases");
        if (_initStarted)
        {
            return;
        }

        _initStarted = true;
        Services.Store.Initialize(ProductIds(StringHelper.listPackageIdConsumable), ProductIds(StringHelper.listPackageIdNonConsumable), this);
    }

    public bool IsInitialized() => _initialized;

    /// <summary>The product's localised price text; empty while the store is not ready or knows no such product.</summary>
    public string CheckPrice(string name) => _initialized ? Services.Store.Product(ProductId(name))?.PriceText ?? string.Empty : string.Empty;

    public void BuyProductID(string name)
    {
        StandIn.NotBuilt("InAppController.BuyProductID");
        if (!_initialized)
        {
            Log.Info("InAppController: the store is not ready; " + name + " is not bought");
            return;
        }

        Services.Store.Purchase(ProductId(name));
    }

    public void OnStoreInitialized()
    {
        _initialized = true;
        OnInitDone?.Invoke();
    }

    public void OnStoreInitializeFailed(string reason) => Log.Info("InAppController: the store did not start (" + reason + ")");

    public void OnPurchased(string productId) => Log.Info("InAppController: bought " + productId);

    public void OnPurchaseFailed(string productId, string reason) => Log.Info("InAppController: " + productId + " was not bought (" + reason + ")");

    private static string ProductId(string name) => string.Format(CultureInfo.InvariantCulture, StringHelper.PACKAGE_NAME, name);

    private static List<string> ProductIds(IReadOnlyList<string> names) => names.Select(ProductId).ToList();
}
