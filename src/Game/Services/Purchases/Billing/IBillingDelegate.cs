/*
 * Carries the store's answers back as callbacks, since the module's requests return nothing
 * themselves; the module's Delegate property holds the one listener.
 */
using Zentor.Services.Purchases.Store;

namespace Zentor.Services.Purchases.Billing;

/// <summary>Hears the answers of an <see cref="IBillingModule"/>.</summary>
public interface IBillingDelegate
{
    void OnProductsInfo(IReadOnlyList<Product> validProducts, IReadOnlyList<string> invalidProductIds);
    void OnProductsError(IAPError? error);
    void OnPurchaseFinished(BillingOutcome outcome, PurchaseResult result);
    void OnRestoreCompleted();
}
