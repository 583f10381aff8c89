namespace Zentor.Services.Purchases.Store;

/// <summary>What identifies a paid purchase.</summary>
public readonly record struct PurchaseData(string ProductId, string? TransactionId);
