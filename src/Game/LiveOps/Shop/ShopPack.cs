using Zentor.PlayerData.Items;

namespace Zentor.LiveOps.Shop;

/// <summary>A pack of items that is for sale.</summary>
public class ShopPack : ItemsPack
{
    /// <summary>The store's id of the product, and what tells packs apart in purchase events.</summary>
    public string SKU { get; init; } = "";
    public bool Consumable { get; init; } = true;
    public ShopCurrency Currency { get; init; }

    /// <summary>The price in coins or crystals; the store knows the one in real money.</summary>
    public int Price { get; init; }

    /// <summary>The shop lists higher priorities first.</summary>
    public int Priority { get; init; }
    public bool PlayersChoice { get; init; }

    /// <summary>Keeps the pack out of the shop's list, for offers and buy popups to sell.</summary>
    public bool IgnoreInShop { get; init; }

    /// <summary>The fraction that a badge advertises. It does not change the price.</summary>
    public float Discount { get; init; }
}
