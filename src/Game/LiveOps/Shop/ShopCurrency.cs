namespace Zentor.LiveOps.Shop;

/// <summary>What a pack is paid for with.</summary>
public enum ShopCurrency
{
    Real,
    Coins,
    Crystals,
}
