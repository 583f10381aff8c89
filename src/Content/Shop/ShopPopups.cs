using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Configuration;
using Zentor.UI.Hud;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Shop;

/// <summary>The shop: a shelf of cards under the HUD's counters.</summary>
internal sealed class ShopPopups : IUIArea
{
    /// <summary>How far below the middle a popup under the HUD's counters sits, to clear them.</summary>
    public const float BelowCounters = -56f;

    private const float ShelfWidth = 1560f;
    private const float ShelfHeight = 676f;

    // The expanded shelf always runs on past its right edge, so it stops short of the close button on the panel's
    // corner, and a card that is cut there is not also covered.
    private const float ExpandedShelfWidth = ShelfWidth - 2f * Metrics.Gap;
    private const int SmallRows = 2;

    public void AddTo(UICatalog catalog) => catalog.AddPopup(ShopPopup.PopupName, Shop);

    /// <summary>Keeps the currencies that are sold in view over a popup, and puts the rest of the HUD away.</summary>
    public static HUDRules MoneyInView() =>
        new()
        {
            Show = StaticPreferences.IsNewMeta
                ? HUDElementType.CrystalsCounter
                : HUDElementType.CoinsCounter | HUDElementType.CrystalsCounter,
            Hide = HUDElementType.All,
        };

    private static ShopPopup Shop() =>
        Popup<ShopPopup>(shop =>
            {
                shop.ShopCollection = ShopCatalog.Current.Store;
                (shop.BigPackTemplate, shop.SmallPackTemplate) = (PackCards.Big(), PackCards.Small());
                shop.ExpandButton = PackCards.More(shop.Expand);

                var smallPacks = shop.ShopCollection.Packs.Count(pack =>
                    pack is { IgnoreInShop: false, Items.Count: 1 }
                );
                (shop.CommonScrollView, shop.CommonBigPacksContainer, shop.CommonSmallPacksContainer) = Shelf(
                    shop.CommonViewSmallPacksCount + 1,
                    ShelfWidth
                );
                (shop.ExpandedScrollView, shop.ExpandedBigPacksContainer, shop.ExpandedSmallPacksContainer) = Shelf(
                    smallPacks,
                    ExpandedShelfWidth
                );
                shop.CommonSmallPacksContainer.With(shop.ExpandButton);

                return Panel(
                        Ribbon("shop/title"),
                        shop.CommonScrollView,
                        shop.ExpandedScrollView.Hidden(),
                        CloseButton()
                    )
                    .Padded(new Padding(56f, 84f, 56f, 52f))
                    .At(Anchor.Center, 0f, -96f);
            })
            .Having(MoneyInView());

    private static (SceneObject View, SceneObject BigPacks, SceneObject SmallPacks) Shelf(int smallCards, float width)
    {
        var big = Row().Named("Big Packs");
        var small = Grid((smallCards + SmallRows - 1) / SmallRows, PackCards.SmallSize).Named("Small Packs");
        var shelf = Row(big, small).Padded(new Padding(Metrics.Gap, 0f)).AtLeast(width);
        var view = Box("Shelf", Scroll(width, ShelfHeight, shelf).Pinned(Anchor.Left)).Sized(ShelfWidth, ShelfHeight);
        return (view, big.Object, small.Object);
    }
}
