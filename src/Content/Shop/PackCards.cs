/*
 * Builds the cards of the shop's shelf: a big and a small one for packs, and one that reveals more
 * packs. Big and Small create a ShopPackView, lay out a face while filling the view's properties,
 * and let Dealt wrap the face in a box of fixed size with its animations. They then add the view
 * to that box and return it. More goes the same way without a view, as it only calls back when
 * pressed.
 */
using Quorvel.DataBinding.Controls;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Content.UI;
using Zentor.LiveOps.Shop;
using Zentor.UI.Framework;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Shop;

/// <summary>The cards on the shop's shelf.</summary>
internal static class PackCards
{
    /// <summary>
    /// Sets the card's outer box only. The offsets within the face are written out separately, so a
    /// new size means going over them as well.
    /// </summary>
    public static readonly Vector2 BigSize = new(400f, 630f);
    public static readonly Vector2 SmallSize = new(296f, 303f);

    /// <summary>
    /// The scale acts on the face, which Dealt names UIClips.Body, so the outer box keeps its size
    /// while the card pops in.
    /// </summary>
    private static readonly AnimationClip Deal = Clip(ShadedView.ShowStateName)
        .Scale(UIClips.Body, (0f, 0.6f), (0.28f, 1f, Ease.OutBack))
        .Alpha("", (0f, 0f), (0.12f, 1f));

    public static ShopPackView Big()
    {
        // Crystals have a template and a row of their own here, apart from the other contents,
        // which appear as item icons.
        var view = new ShopPackView
        {
            CrystalsItemTemplate = Amount(64f, withIcon: true),
            ContentItemTemplate = ItemIcon<ShopPackItemView>(100f),
        };
        var face = Picture("shop/card_big")
            .With(
                Rays(330f).At(Anchor.Top, 0f, -190f),
                view.PackName = Text(Typography.OnColor(38f, Hue.Purple.Line), 350f).At(Anchor.Top, 0f, -54f),
                view.PackIconBindable = PackIcon(290f).At(Anchor.Top, 0f, -185f),
                view.CrystalsContainer = Row().At(Anchor.Top, 0f, -334f).Object,
                view.ContentIconsContainer = Row().Spaced(12f).At(Anchor.Top, 0f, -436f).Object,
                Price(view, 310f, 104f).At(Anchor.Bottom, 0f, 72f),
                view.PlayersChoiceBadge = Tag("shop/players_choice", "green", 270f).At(Anchor.Top, 0f, -4f).Object,
                Discount(view, 112f).At(Anchor.TopRight, -60f, -136f)
            );
        // Add attaches the view to the finished card and returns it, so the caller gets the view
        // and reaches the card through it.
        return Dealt("Big Pack", BigSize, face).Add(view);
    }

    public static ShopPackView Small()
    {
        // The small card has no name and no separate crystals row; its contents are shown as
        // amounts without icons.
        var view = new ShopPackView
        {
            ItemsData = UICatalog.Current.Items,
            ContentItemTemplate = Amount(50f, withIcon: false),
        };
        var face = Picture("shop/card_small")
            .With(
                view.PackIconBindable = PackIcon(200f).At(Anchor.Top, 0f, -96f),
                view.ContentIconsContainer = Row().At(Anchor.Top, 0f, -176f).Object,
                Price(view, 236f, 84f).At(Anchor.Bottom, 0f, 54f),
                view.PlayersChoiceBadge = Tag("shop/players_choice", "green", 270f).At(Anchor.Top, 0f, -4f).Object,
                Discount(view, 88f).At(Anchor.TopRight, -44f, -62f)
            );
        return Dealt("Small Pack", SmallSize, face).Add(view);
    }

    /// <summary>The card that uncovers the rest of the packs.</summary>
    public static SceneObject More(Action clicked)
    {
        var face = Picture("shop/card_small")
            .With(
                Icon("items/gift", 150f).At(Anchor.Top, 0f, -112f).Playing(UIClips.Pulse),
                TextButton(Hue.Blue, "shop/more", clicked, 236f, 84f).At(Anchor.Bottom, 0f, 54f)
            );
        return Dealt("Other Packs", SmallSize, face);
    }

    private static SceneObject Dealt(string name, Vector2 size, Image face)
    {
        // The face must carry the name UIClips.Body, or Deal would not find what it scales.
        var card = Box(name, face.Named(UIClips.Body)).Sized(size.X, size.Y).Having(new UIGroup());
        card.Animate(Deal, UIClips.PopOut);
        return card;
    }

    private static ImageAssetBindable PackIcon(float size) => Icon(size: size).Object.Add<ImageAssetBindable>();

    private static Button Price(ShopPackView view, float width, float height)
    {
        // The button calls the view's OnBuyClicked, so the view has to exist before the face is
        // laid out. The price is written on the button's caption.
        view.BuyButton = TextButton(Hue.Green, null, view.OnBuyClicked, width, height).Named("Buy");
        view.PackPrice = view.BuyButton.Caption;
        return view.BuyButton;
    }

    /// <summary>
    /// The text follows the badge's size: at 112 the font is about 32.5 and the width about 96, at
    /// 88 about 25.5 and 76. The assignment also yields the badge, which the caller then positions.
    /// </summary>
    private static SceneObject Discount(ShopPackView view, float size) =>
        view.DiscountBadge = Icon("shop/discount", size)
            .With(view.DiscountText = Text(Typography.OnColor(size * 0.29f, Hue.Red.Line), size * 0.86f))
            .Rotated(-12f)
            .Object;

    private static ShopPackItemView Amount(float size, bool withIcon)
    {
        var view = new ShopPackItemView { ItemsData = UICatalog.Current.Items, Icon = Icon(size: size) };
        view.Count = Text(Typography.OnColor(size, Palette.Shadow)).Fitted();
        // The icon is made and assigned in either case and only switched off when unwanted, so the
        // view's Icon is set in both kinds of card.
        view.Icon.Object.SetActive(withIcon);
        return Row(view.Icon, view.Count).Spaced(10f).Object.Add(view);
    }
}
