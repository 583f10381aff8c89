using Quorvel.Platform.Assets;
using Zentor.LiveOps.Shop;

namespace Zentor.Services.Purchases;

/// <summary>What the purchase service sells.</summary>
public sealed class PurchaseServiceSettings : Asset
{
    public required ShopPackCollection Packs { get; init; }
}
