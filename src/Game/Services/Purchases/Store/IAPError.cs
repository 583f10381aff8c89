namespace Zentor.Services.Purchases.Store;

/// <summary>An error in the store's own words.</summary>
public sealed record IAPError(int Code, string Description);
