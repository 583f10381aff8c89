using Zentor.PlayerData.Items;
using Zentor.UI.Items;

namespace Zentor.LiveOps.Shop;

/// <summary>An item of a pack, counted as "x3" unless it is money.</summary>
public sealed class ShopPackItemView : ItemView
{
    public bool AddMultiplierSign { get; set; } = true;

    protected override string FormatCounter(int value) =>
        (AddMultiplierSign && Item.Type is not (ItemType.Crystals or ItemType.Coins) ? "x" : "")
        + base.FormatCounter(value);
}
