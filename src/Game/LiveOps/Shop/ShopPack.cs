using Zentor.PlayerData.Items;

namespace Zentor.LiveOps.Shop;

/// <summary>A pack of items that is for sale.</summary>
public class ShopPack : ItemsPack
{
    public ShopCurrency Currency { get; init; }

    /// <summary>The price in coins or crystals; the store knows the one in real money.</summary>
    public int Price { get; init; }
}
