namespace Zentor.Services.Purchases;

/// <summary>The place where a purchase was started, under which its items are granted and reported.</summary>
public readonly record struct PurchaseContext(string? Context)
{
    public string Or(string fallback) => string.IsNullOrEmpty(Context) ? fallback : Context;
}
