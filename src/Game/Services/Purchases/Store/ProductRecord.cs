using Newtonsoft.Json;

namespace Zentor.Services.Purchases.Store;

/// <summary>A product that the game asks the store about.</summary>
public readonly record struct ProductRecord(string ProductId, ProductType Type)
{
    public override string ToString() => JsonConvert.SerializeObject(this, Formatting.Indented);
}
