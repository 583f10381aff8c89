/*
 * Stands between a store backend and the manager that owns the products. Construction checks
 * availability, which leads to a product request; once products arrive the manager is told, and
 * purchases and restores are accepted. InitiatePurchase moves State to Purchasing, and success,
 * failure, cancellation or a pending answer moves it back to Idle before the manager hears of it.
 */
using Quorvel.Logging;
using Quorvel.Platform;

namespace Zentor.Services.Purchases.Store;

/// <summary>Loads a store's products and runs one real-money purchase at a time. It knows nothing of what they grant.</summary>
public sealed partial class PurchasingController : IPurchasingBackendEventsHandler
{
    private readonly UlvoLogger _log = new("qv-purchasing");
    private readonly IPurchasingBackend _backend;
    private readonly IPurchasingControllerSettingsProvider _settings;
    private readonly IPurchaseManager _manager;
    private List<Product> _recievedProducts = [];

    public PurchasingController(
        IPurchasingBackend backend,
        IPurchaseManager purchaseManager,
        IPurchasingControllerSettingsProvider? settingsProvider = null
    )
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(purchaseManager);
        (_backend, _manager, _settings) = (backend, purchaseManager, settingsProvider ?? new DefaultSettings());

        // The fields are set before this point because a backend may answer CheckAvailable at
        // once, as the dummy one does, and that answer already uses the backend and the manager.
        backend.Setup(this);
        backend.CheckAvailable(OnAvailabilityChecked);
    }

    public PurchasingState State { get; private set; }
    public bool IsProductsRecieved { get; private set; }
    public bool IsPurchasingAvailable { get; private set; }

    private bool IsReady => IsProductsRecieved && IsPurchasingAvailable;

    public bool InitiatePurchase(string productId, string? payload = null)
    {
        // The order matters: the backend is asked only when products are loaded and no purchase is
        // running, and its refusal leaves State at Idle.
        if (!IsReady || State != PurchasingState.Idle || !_backend.InitiatePurchase(productId, payload))
            return false;

        State = PurchasingState.Purchasing;
        return true;
    }

    public bool RestorePurchases()
    {
        if (IsReady)
            _backend.RestorePurchases();
        return IsReady;
    }

    public void Consume(PurchaseData data) => _backend.Consume(data.ProductId, data.TransactionId);

    /// <summary>The town asks this every frame, for each offer's packs, so it makes no garbage.</summary>
    public Product? GetProduct(string productId)
    {
        // A plain loop over the list allocates nothing, whereas a lambda given to Find would
        // capture productId on each call. Before products arrive the list is empty and the result
        // is null.
        foreach (var product in _recievedProducts)
        {
            if (product.Id == productId)
                return product;
        }
        return null;
    }

    public void OnProductsRecieved(List<Product> products)
    {
        (_recievedProducts, IsProductsRecieved) = (products, true);
        _manager.OnProductsLoaded();
    }

    /// <summary>
    /// Each failure leads to another request after the delay, with no limit on attempts; the
    /// default wait is 5 seconds.
    /// </summary>
    public async void OnProductsRecieveFailed(IAPError? error)
    {
        await Application.Delay(TimeSpan.FromSeconds(_settings.ProductsFetchRetryDelay));
        RequestProducts();
    }

    public void OnProductPurchaseSuccess(PurchaseResult result)
    {
        var data = result.GetPurchaseData();
        if (_settings.AutoConsume)
            Consume(data);

        // Idle comes first, so that the manager or its listeners can start another purchase from
        // within the callback.
        State = PurchasingState.Idle;
        // Without AutoConsume the manager decides when to consume: PurchaseService invokes the
        // callback only after the granted items are saved.
        _manager.OnPurchaseSuccess(data, _settings.AutoConsume ? null : () => Consume(data));
    }

    public void OnProductPurchaseFail(PurchaseResult result) => Fail(result, cancelled: false);

    public void OnProductPurchaseCancelled(PurchaseResult result) => Fail(result, cancelled: true);

    public void OnProductPurchasePending(PurchaseResult result)
    {
        State = PurchasingState.Idle;
        _manager.OnPurchasePending(result.ProductId);
    }

    public void OnTransactionsRestored() => _manager.OnPurchasesRestored();

    /// <summary>
    /// The product list is asked of the manager afresh for each request, retries included.
    /// </summary>
    internal void RequestProducts() => _backend.RequestProducts(_manager.GetAppProducts());

    private void OnAvailabilityChecked(bool available)
    {
        _log.Debug("Purchasing available: {0}", available);
        IsPurchasingAvailable = available;
        if (available)
            RequestProducts();
    }

    private void Fail(PurchaseResult result, bool cancelled)
    {
        State = PurchasingState.Idle;
        _manager.OnPurchaseFail(result.ProductId, cancelled);
    }
}
