namespace Zentor.Services.Purchases.Store;

/// <summary>A store, as the <see cref="PurchasingController"/> drives it.</summary>
public interface IPurchasingBackend
{
    void Setup(IPurchasingBackendEventsHandler eventsHandler);
    void CheckAvailable(Action<bool>? callback);
    void RequestProducts(ProductRecord[] products);

    /// <returns>False when the store refuses to start; no event follows then.</returns>
    bool InitiatePurchase(string productId, string? payload);
    void Consume(string productId, string? transactionId);
    void RestorePurchases();
}
