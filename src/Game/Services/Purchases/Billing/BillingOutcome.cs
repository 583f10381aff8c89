namespace Zentor.Services.Purchases.Billing;

/// <summary>How a purchase in the store ended.</summary>
public enum BillingOutcome
{
    Succeeded,
    Failed,
    Cancelled,

    /// <summary>The payment has yet to clear; if it does, a later restore delivers it.</summary>
    Pending,
}
