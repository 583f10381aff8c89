/*
 * Carries a store's answers back to the PurchasingController, which hands itself to the backend
 * through Setup.
 */
namespace Zentor.Services.Purchases.Store;

/// <summary>Hears a store's answers, on the main thread.</summary>
public interface IPurchasingBackendEventsHandler
{
    void OnProductsRecieved(List<Product> products);
    void OnProductsRecieveFailed(IAPError? error);
    void OnProductPurchaseSuccess(PurchaseResult result);
    void OnProductPurchaseFail(PurchaseResult result);
    void OnProductPurchaseCancelled(PurchaseResult result);
    void OnProductPurchasePending(PurchaseResult result);
    /// <summary>
    /// PurchaseService drops transaction notes on this call, so purchases still held must be
    /// delivered before it.
    /// </summary>
    void OnTransactionsRestored();
}
