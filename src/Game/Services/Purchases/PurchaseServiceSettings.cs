using Quorvel.Platform.Assets;
using Zentor.LiveOps.Shop;
using Zentor.Services.Purchases.Billing;

namespace Zentor.Services.Purchases;

/// <summary>What the purchase service sells, and through which store.</summary>
public sealed class PurchaseServiceSettings : Asset
{
    public required ShopPackCollection Packs { get; init; }
    public required IBillingModule Billing { get; init; }
}
