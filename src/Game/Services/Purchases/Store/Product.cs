namespace Zentor.Services.Purchases.Store;

/// <summary>A product as the store describes it.</summary>
public sealed record Product
{
    public const float MicrosPerUnit = 1_000_000f;

    public required string Id { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>The store's own price text, which the player sees unchanged.</summary>
    public string Price { get; init; } = "";
    public float PriceMicros { get; init; }
    public string Currency { get; init; } = "";
    public ProductType Type { get; init; }
}
