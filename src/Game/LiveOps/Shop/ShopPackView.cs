/*
 * Fills a view from one pack and hands presses of its button to the callback given to Setup; the
 * purchase itself is the owner's affair. Setup may be called again: it replaces the item views and
 * stops the wait that belonged to the previous pack. A pack for real money stays locked until its
 * store product is loaded, which WaitForProduct polls for before it rewrites the price and unlocks
 * the button.
 */
using System.Collections;
using Quorvel.DataBinding.Controls;
using Quorvel.Locales;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.PlayerData.Items;
using Zentor.UI.Items;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Shop;

/// <summary>Shows one pack with its price, and is the button that buys it, in the shop and in every offer.</summary>
public sealed class ShopPackView : Component, ILocalizationChangedHandler
{
    private const float ProductPollSeconds = 1f;

    private readonly List<ItemView> _items = [];
    private Action? _clicked;
    private Routine? _productWait;

    public ImageAssetBindable? PackIconBindable { get; set; }
    public Label? PackName { get; set; }
    public Label PackPrice { get; set; } = null!;
    public Button BuyButton { get; set; } = null!;
    public ItemsData? ItemsData { get; set; }
    public SceneObject? PlayersChoiceBadge { get; set; }
    public SceneObject? DiscountBadge { get; set; }
    public Label? DiscountText { get; set; }
    public SceneObject? CrystalsContainer { get; set; }
    public ItemView? CrystalsItemTemplate { get; set; }
    public SceneObject? ContentIconsContainer { get; set; }
    public ItemView? ContentItemTemplate { get; set; }

    public ShopPack? Pack { get; private set; }
    public IReadOnlyList<ItemView> Items => _items;

    public void Setup(ShopPack pack, Action? clickedCallback)
    {
        (Pack, _clicked) = (pack, clickedCallback);
        ShowIcon(pack);
        ShowBadges(pack);
        ShowItems(pack);
        OnLocalizationChanged();

        // A wait left over from an earlier pack would unlock the button while the new pack's
        // product is still loading.
        _productWait?.Stop();
        // Coins and crystals need no store product, so such packs can be bought at once.
        BuyButton.Interactable = pack.Currency != ShopCurrency.Real || ShopUtility.IsShopPackProductLoaded(pack);
        if (!BuyButton.Interactable)
            _productWait = StartRoutine(WaitForProduct(pack));
    }

    public void OnBuyClicked() => _clicked?.Invoke();

    public void OnLocalizationChanged()
    {
        // A change of language may come before Setup, when there is nothing to write.
        if (Pack is null)
            return;

        PackName?.Text = Pack.Name.Localize(Pack.Name);
        PackPrice.Text = Formatter.FormatPrice(Pack);
    }

    protected override void OnDestroy() => _clicked = null;

    /// <summary>
    /// The pack's own icon wins; without one, a pack of exactly one item borrows that item's icon
    /// from ItemsData. A pack of several items without an icon leaves the image unset here.
    /// </summary>
    private void ShowIcon(ShopPack pack)
    {
        if (PackIconBindable is not { } icon)
            return;

        icon.SetBinding(ImageAssetBindable.AssetSpriteProperty, ".");
        if (!string.IsNullOrWhiteSpace(pack.IconAsset))
            icon.BindingContext = pack.IconAsset;
        else if (pack.Items is [var only] && ItemsData?.TryGetDescription(only.Type, out var description) == true)
            icon.Control.Sprite = description.Icon;
    }

    private void ShowBadges(ShopPack pack)
    {
        DiscountBadge?.SetActive(pack.Discount > 0f);
        // A discount of 0.25 reads "-25%", in the same form in every culture. At 0 the badge is
        // hidden, though the text is still written.
        DiscountText?.Text = FormattableString.Invariant($"-{pack.Discount * 100f:0}%");
        PlayersChoiceBadge?.SetActive(pack.PlayersChoice);
    }

    private void ShowItems(ShopPack pack)
    {
        _items.ForEach(view => view.Object.Destroy());
        _items.Clear();
        foreach (var item in pack.Items)
        {
            // A view without a place of its own for crystals shows them with the rest.
            var (container, template) =
                item.Type == ItemType.Crystals && CrystalsContainer is not null && CrystalsItemTemplate is not null
                    ? (CrystalsContainer, CrystalsItemTemplate)
                    : (ContentIconsContainer, ContentItemTemplate);
            // An item with no container or template to go to is skipped, so Items can be shorter
            // than the pack's own list.
            if (container is null || template is null)
                continue;

            var view = template.Instantiate(container);
            view.Setup(item);
            _items.Add(view);
        }
    }

    private IEnumerator WaitForProduct(ShopPack pack)
    {
        while (!ShopUtility.IsShopPackProductLoaded(pack))
            yield return Wait.Seconds(ProductPollSeconds);

        // Setup wrote the price before the product was loaded, so it is written again before the
        // button can be pressed.
        OnLocalizationChanged();
        BuyButton.Interactable = true;
    }
}
