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
    private const float ShelfWidth = 1560f;
    private const float ShelfHeight = 676f;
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
                    shop.CommonViewSmallPacksCount + 1
                );
                (shop.ExpandedScrollView, shop.ExpandedBigPacksContainer, shop.ExpandedSmallPacksContainer) = Shelf(
                    smallPacks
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

    private static (SceneObject View, SceneObject BigPacks, SceneObject SmallPacks) Shelf(int smallCards)
    {
        var big = Row().Named("Big Packs");
        var small = Grid((smallCards + SmallRows - 1) / SmallRows, PackCards.SmallSize).Named("Small Packs");
        var shelf = Row(big, small).Padded(new Padding(Metrics.Gap, 0f)).AtLeast(ShelfWidth);
        return (Scroll(ShelfWidth, ShelfHeight, shelf).Object, big.Object, small.Object);
    }
}
