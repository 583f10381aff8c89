namespace Zentor.Services.Purchases.Store;

/// <summary>The store's answer to a purchase, whatever the outcome.</summary>
public sealed record PurchaseResult(string? TransactionId, string ProductId, string? Payload, IAPError? Error = null)
{
    public PurchaseData GetPurchaseData() => new(ProductId, TransactionId);
}
