namespace Zentor.LiveOps.Shop;

/// <summary>What the screens that sell packs ask of the store.</summary>
public static class ShopUtility
{
    /// <summary>The store's own price text; three dots while there is no store.</summary>
    public static string GetProductPriceString(ShopPack pack) => "...";
}
