/*
 * Offers two sizes of the same item and closes when an item of that type is consumed. Init asks
 * the subclass for the packs and the item type, which the buttons, texts and arrival check then
 * share. A button leads through BuyBooster to TryBuy in the base class, and the arrival comes back
 * separately through OnItemConsumed.
 */
using Quorvel.DataBinding.Controls;
using Quorvel.Locales;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Buying;

/// <summary>Sells one of a booster or a few, and closes when they arrive.</summary>
public abstract class BuyPackPairPopup(string context) : BuyPopup(context)
{
    private ShopPack _single = null!;
    private ShopPack _few = null!;
    private ItemType _itemType;

    public Label BuySingleText { get; set; } = null!;
    public Label BuyFewText { get; set; } = null!;
    public Label TitleText { get; set; } = null!;
    public Label DescriptionText { get; set; } = null!;
    public ImageAssetBindable BoosterImageBindable { get; set; } = null!;
    public Button BuySingleBoosterButton { get; set; } = null!;
    public Button BuyFewBoostersButton { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        (_single, _few, _itemType) = ChoosePacks(args ?? new PopupArgs());
        BoosterImageBindable.SetBinding(ImageAssetBindable.AssetSpriteProperty, ".");
        BoosterImageBindable.BindingContext = _single.IconAsset;
        BuySingleBoosterButton.Clicked += () => BuyBooster(_single);
        BuyFewBoostersButton.Clicked += () => BuyBooster(_few);
        OnLocalizationChanged();
    }

    public void BuyBooster(ShopPack pack) => TryBuy(pack, openShopOnFail: true);

    public void BoosterPurchased()
    {
        // Bought is set whatever the state, which makes TryBuy refuse another purchase, while only
        // a popup in the Shown state is closed from here.
        Bought = true;
        if (State == PopupState.Shown)
            Close();
    }

    public override void OnLocalizationChanged()
    {
        (BuySingleText.Text, BuyFewText.Text) = (Offer(_single), Offer(_few));
        TitleText.Text = FirstText(_single.Name, _few.Name);
        DescriptionText.Text = FirstText(_single.Description, _few.Description);
    }

    public override void OnItemConsumed(Item item)
    {
        if (item.Type == _itemType)
            BoosterPurchased();
    }

    protected abstract (ShopPack Single, ShopPack Few, ItemType Item) ChoosePacks(PopupArgs args);

    /// <summary>
    /// Only the first item is counted, so a pack must hold at least one; a first value of 3 reads
    /// "x3", followed by the price.
    /// </summary>
    private static string Offer(ShopPack pack) => $"x{pack.Items[0].Value}  {Formatter.FormatPrice(pack)}";

    /// <summary>
    /// The second key serves when the first is null or empty, so a text set on either pack is
    /// enough.
    /// </summary>
    private static string? FirstText(string? key, string? otherKey) =>
        (string.IsNullOrEmpty(key) ? otherKey : key).Localize();
}
