using Zentor.Services.Purchases.Store;

namespace Zentor.Services.Purchases.Billing;

/// <summary>The store billing of the publisher's services. It answers on a later frame, on the main thread.</summary>
public interface IBillingModule
{
    IBillingDelegate? Delegate { get; set; }

    void IsBillingAvailable(Action<bool>? callback);
    void RequestProductsInfo(IReadOnlyList<ProductRecord> products);
    void Purchase(string productId, string? developerPayload);

    /// <summary>Once this has returned, the purchase is never reported again, in this run or a later one.</summary>
    void TransactionConsumed(string productId, string? transactionId);

    /// <summary>Reports every purchase that was paid for and never consumed as a success, once more.</summary>
    void RestorePurchases();
}
