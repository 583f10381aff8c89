/*
 * Adapts the billing module to the game's purchasing interface, in both directions. Requests pass
 * straight to the module, and its answers come back through the explicitly implemented delegate
 * methods, which forward them to the events handler. Setup has to run before any request, since
 * the handler is null until then.
 */
using Quorvel.Logging;
using Zentor.Services.Purchases.Store;

namespace Zentor.Services.Purchases.Billing;

/// <summary>The store behind the publisher's billing module.</summary>
public sealed class SkarnBankPurchasingBackend(IBillingModule billing) : IPurchasingBackend, IBillingDelegate
{
    private readonly UlvoLogger _log = new("skarnbank-purchasing");
    private IPurchasingBackendEventsHandler _handler = null!;

    /// <summary>
    /// The handler is assigned before the delegate, so no answer can arrive without a handler to
    /// take it.
    /// </summary>
    public void Setup(IPurchasingBackendEventsHandler eventsHandler) =>
        (_handler, billing.Delegate) = (eventsHandler, this);

    public void CheckAvailable(Action<bool>? callback) => billing.IsBillingAvailable(callback);

    public void RequestProducts(ProductRecord[] products) =>
        billing.RequestProductsInfo([.. products.Where(product => Enum.IsDefined(product.Type))]);

    /// <summary>
    /// True means only that the request was handed over; how the purchase ended arrives later
    /// through OnPurchaseFinished.
    /// </summary>
    public bool InitiatePurchase(string productId, string? payload)
    {
        billing.Purchase(productId, payload);
        return true;
    }

    public void Consume(string productId, string? transactionId) =>
        billing.TransactionConsumed(productId, transactionId);

    public void RestorePurchases() => billing.RestorePurchases();

    /// <summary>
    /// Only the valid products are forwarded; the invalid ids end here.
    /// </summary>
    void IBillingDelegate.OnProductsInfo(
        IReadOnlyList<Product> validProducts,
        IReadOnlyList<string> invalidProductIds
    ) => _handler.OnProductsRecieved([.. validProducts.Select(WithKnownType)]);

    void IBillingDelegate.OnProductsError(IAPError? error)
    {
        _log.Warn("Recieve products failed: {0}", error?.Description ?? "");
        _handler.OnProductsRecieveFailed(error);
    }

    void IBillingDelegate.OnPurchaseFinished(BillingOutcome outcome, PurchaseResult result)
    {
        // Any outcome without its own case, Failed included, is reported as a failure.
        Action<PurchaseResult> report = outcome switch
        {
            BillingOutcome.Succeeded => _handler.OnProductPurchaseSuccess,
            BillingOutcome.Cancelled => _handler.OnProductPurchaseCancelled,
            BillingOutcome.Pending => _handler.OnProductPurchasePending,
            _ => _handler.OnProductPurchaseFail,
        };
        report(result);
    }

    void IBillingDelegate.OnRestoreCompleted() => _handler.OnTransactionsRestored();

    /// <summary>
    /// The copy leaves the module's own product unchanged.
    /// </summary>
    private static Product WithKnownType(Product product) =>
        Enum.IsDefined(product.Type) ? product : product with { Type = ProductType.Consumable };
}
