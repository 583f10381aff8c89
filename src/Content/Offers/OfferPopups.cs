/*
 * Builds the scene trees of five popups and wires their controls to the popup objects. AddTo
 * registers a builder method under each popup's name, and each builder gives Popup a callback that
 * creates the controls, stores in the popup's properties those it has to reach later, and returns
 * the finished tree. OfferPackView makes a ShopPackView with its item row and buy button. Showcase
 * and BoosterCard extend that view and attach it to a scene object, while the chest popup attaches
 * its view itself. The animation clips are static and find their targets by name, so the names in
 * the trees and in the clips must agree.
 */
using Quorvel.Audio;
using Quorvel.DataBinding.Controls;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.Adverts;
using Zentor.Content.Shop;
using Zentor.Content.UI;
using Zentor.Content.UI.Notices;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.LiveOps.Shop;
using Zentor.UI.Items;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Offers;

/// <summary>The popups of the four offers and of the day's adverts.</summary>
internal sealed class OfferPopups : IUIArea
{
    /// <summary>
    /// The popups here pass this to At as the vertical offset, some less 30 or 40, so a change to
    /// BelowCounters moves them together.
    /// </summary>
    private const float Drop = ShopPopups.BelowCounters;
    /// <summary>
    /// Serves both as the size of an item icon and as the minimum size of the rows that hold them,
    /// so a row with no items yet still keeps room for one.
    /// </summary>
    private const float ItemSize = 100f;

    /// <summary>
    /// Two swings of the scale, to 1.18 and then to 1.12, both settle back at 1, and the rotation
    /// returns to 0. The tint does not return: its last key is the warning colour, so the clip ends
    /// with the surface still tinted.
    /// </summary>
    private static readonly AnimationClip Alarm = Clip(OfferPopup.AlarmClip)
        .Scale("", (0f, 1f), (0.1f, 1.18f), (0.2f, 1f), (0.3f, 1.12f), (0.45f, 1f))
        .Rotation("", (0f, 0f), (0.08f, -6f), (0.16f, 6f), (0.24f, -4f), (0.32f, 0f))
        .Tint("Surface", (0f, Quorvel.Platform.Numerics.Color.White), (0.45f, Palette.Warning))
        .Event(0f, _ => AudioManager.Instance.TryPlayEffect("goal_update"));

    /// <summary>
    /// The bubble is built hidden, so the clip has to switch it on at time 0 before scale and alpha
    /// can be seen. The alpha is full by 0.1 while the scale runs on to 0.3, which leaves the
    /// overshoot of OutBack visible.
    /// </summary>
    private static readonly AnimationClip ShowWarning = Clip(BoosterOfferPopup.ShowWarningClip)
        .Active("Warning", (0f, true))
        .Scale("Warning", (0f, 0.4f), (0.3f, 1f, Ease.OutBack))
        .Alpha("Warning", (0f, 0f), (0.1f, 1f))
        .Event(0f, _ => AudioManager.Instance.TryPlayEffect("tutorial_bubble_show"));

    /// <summary>
    /// Starts from the scale and alpha that ShowWarning ends on, so there is no jump between the
    /// two. The bubble is switched off only at 0.16, when both have finished; an earlier key would
    /// cut the fade short.
    /// </summary>
    private static readonly AnimationClip HideWarning = Clip(BoosterOfferPopup.HideWarningClip)
        .Scale("Warning", (0f, 1f), (0.16f, 0.4f, Ease.InQuad))
        .Alpha("Warning", (0f, 1f), (0.16f, 0f))
        .Active("Warning", (0f, true), (0.16f, false));

    /// <summary>
    /// Each state holds a single key at time 0, so the visible change comes from the 0.25 blend
    /// between the states and not from the clips. Neither state deactivates the card; it is only
    /// scaled and faded to 0. The target "Final" is the name that DailyAd gives to its last card.
    /// </summary>
    private static readonly StateChart FinalReward = StateChart.Toggle(
        DailyAdRewardPopupNew.HasFinalRewardParameter,
        Clip("no_final_reward").Scale("Final", (0f, 0f)).Alpha("Final", (0f, 0f)),
        Clip("final_reward").Scale("Final", (0f, 1f)).Alpha("Final", (0f, 1f)),
        fadeSeconds: 0.25f
    );

    /// <summary>
    /// Passes the builder methods themselves, not built popups, so no scene object is created by
    /// these lines directly.
    /// </summary>
    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup(StarterPackOfferPopup.PopupName, StarterPack);
        catalog.AddPopup(RegularSalePopup.PopupName, Sale);
        catalog.AddPopup(BoosterOfferPopup.PopupName, BoosterOffer);
        catalog.AddPopup(ZentoryChestPopup.PopupName, Chest);
        catalog.AddPopup(DailyAdRewardPopupNew.PopupName, DailyAd);
    }

    private static StarterPackOfferPopup StarterPack() =>
        Popup<StarterPackOfferPopup>(popup =>
            {
                // The call yields two things: the view, which the popup keeps, and the scene
                // object, which is only laid out. It has to come before the panel, whose footer
                // uses the buy button made along with the view.
                popup.PackView = Showcase(out var showcase);
                var was = Text(Typography.OnPaper(40f), 260f);
                // The same label goes to the popup and into StruckOut below, so the price that the
                // popup writes appears under the red line.
                popup.OriginalPrice = was;
                popup.OfferPrice = Text(Typography.OnPaper(52f) with { Color = Palette.Warning }, 260f);
                var prices = Row(StruckOut(was), Icon("ui/icons/next", 56f), popup.OfferPrice);
                // Alarm is attached to the whole plate, not to the text, so the clock and the
                // digits, which are its children, shake along with it.
                var timer = Timer(out var timerText);
                (popup.TimerText, popup.TimerAnimation) = (timerText, timer.Animate(Alarm));
                // The buy button belongs to the pack's view, but Showcase leaves it out of its
                // column; each popup that uses Showcase must place it, here in the footer.
                return Panel(
                        Ribbon("offers/starter_pack/title"),
                        CloseButton(),
                        showcase,
                        prices,
                        timer,
                        Footer(popup.PackView.BuyButton)
                    )
                    .At(Anchor.Center, 140f, Drop - 30f);
            })
            .With(Architect("joy"))
            .Having(ShopPopups.MoneyInView());

    private static RegularSalePopup Sale() =>
        Popup<RegularSalePopup>(popup =>
            {
                popup.PackView = Showcase(out var showcase);
                // Showcase sets no PackName, so the sale makes the label itself. The chained
                // assignment gives one label both to the view, which fills it, and to the panel
                // below.
                var name = popup.PackView.PackName = Text(Typography.Heading);
                var timer = Timer(out var timerText);
                (popup.TimerText, popup.TimerAnimation) = (timerText, timer.Animate(Alarm));
                return Panel(
                        Ribbon("offers/sale/title"),
                        CloseButton(),
                        name,
                        showcase,
                        Label("offers/sale/text", Typography.Body),
                        timer,
                        Footer(popup.PackView.BuyButton)
                    )
                    .At(Anchor.Center, 140f, Drop);
            })
            .With(Architect("surprised"))
            .Having(ShopPopups.MoneyInView());

    private static BoosterOfferPopup BoosterOffer() =>
        Popup<BoosterOfferPopup>(popup =>
            {
                // The two cards differ only in the hue of their buy buttons. Each call returns the
                // view for the popup and hands out the card for the row.
                popup.SmallPackView = BoosterCard(out var small, Hue.Blue);
                popup.BigPackView = BoosterCard(out var big, Hue.Green);
                // The box has no size of its own, so the clips scale the bubble out of the pinned
                // point and back into it. Its name must stay "Warning", as ShowWarning and
                // HideWarning look for it.
                var warning = Box(
                        "Warning",
                        Layer(
                            UIClips.Body,
                            Bubble(
                                Label(
                                    "offers/booster/warning",
                                    Typography.OnPaper(34f, FontWeight.Bold).Wrapping(),
                                    460f
                                )
                            )
                        )
                    )
                    .Sized(0f, 0f)
                    .Pinned(Anchor.BottomLeft, 300f, 640f)
                    .Hidden();
                // The bubble is itself the button that dismisses it: a press on it calls
                // HideWarning on the popup.
                warning.AsButton(popup.HideWarning);
                // The close button calls the popup's own handler, unlike the starter pack and the
                // sale, which use CloseButton without an argument. That leaves it to the popup
                // what a press on the cross does.
                var panel = Panel(
                        Ribbon("offers/booster/title"),
                        CloseButton(popup.OnCloseClicked),
                        Label("offers/booster/text", Typography.Body, 900f),
                        Row(small, big).Spaced(Metrics.Gap)
                    )
                    .AtLeast(1040f)
                    .At(Anchor.Center, 180f, Drop);
                // The warning stands beside the panel and not inside it, so the panel's layout
                // takes no account of it. The animator goes on this common parent, from which the
                // clips reach "Warning".
                var stage = Layer("Stage", panel, warning);
                popup.MayorAnimator = stage.Animate(ShowWarning, HideWarning);
                return stage;
            })
            .With(Architect("worried"))
            .Having(ShopPopups.MoneyInView());

    private static ZentoryChestPopup Chest() =>
        Popup<ZentoryChestPopup>(popup =>
            {
                // The list sits on the row itself, so AdItems.Object further down is the row that
                // goes into the free card. No separate container is named, unlike in DailyAd,
                // where the list sits on a group around the row.
                popup.AdItems = Row()
                    .Named("Items")
                    .AtLeast(ItemSize, ItemSize)
                    .Object.Add(new ItemsList { Template = ItemIcon<ShopPackItemView>(ItemSize) });
                // The button is made with null for its text, because the popup writes the wording
                // through AdButtonText, which is this button's caption.
                popup.AdButton = TextButton(Hue.Blue, null, popup.OnAdClicked, 380f, 116f).Named("Advert");
                popup.AdButtonText = popup.AdButton.Caption;
                popup.AdButton.With(Icon("ui/icons/advert", 72f).At(Anchor.TopLeft, 20f, -10f).Rotated(-10f));
                // Only the parts of the view are made here. The item row and the buy button are
                // placed in the paid card, and the view itself is attached to the panel at the
                // end.
                popup.PayPackView = OfferPackView(ItemSize);
                popup.PopupCharacter = CharacterMessages.OverArchitect();
                // Kept in a local because it is needed twice: the popup gets its scene object, and
                // the panel gets the button.
                var close = CloseButton(popup.OnCloseClicked);
                popup.CloseButton = close.Object;
                var chest = Box("Chest", Rays(360f), Icon("items/chest", 220f).Playing(UIClips.Pulse))
                    .Sized(740f, 200f);
                var free = Card(
                        Label("offers/chest/free", Typography.Heading, 400f),
                        popup.AdItems.Object,
                        popup.AdButton
                    )
                    .AtLeast(440f, 400f);
                // ContentIconsContainer is nullable on the view, but OfferPackView has just filled
                // it, which is what the null-forgiving mark relies on.
                var paid = Card(
                        Label("offers/chest/more", Typography.Heading, 400f),
                        popup.PayPackView.ContentIconsContainer!,
                        popup.PayPackView.BuyButton
                    )
                    .AtLeast(440f, 400f);
                // Having attaches the pay pack's view to the panel. Showcase and BoosterCard do
                // this for their own views, but OfferPackView does not, so without it the view
                // would be part of no scene object.
                var panel = Panel(Ribbon("offers/chest/title"), close, chest, Row(free, paid).Spaced(Metrics.Gap))
                    .AtLeast(1000f)
                    .At(Anchor.Center, 160f, Drop - 40f)
                    .Having(popup.PayPackView);
                return Layer("Stage", panel, popup.PopupCharacter);
            })
            .With(Architect("surprised"))
            .Having(ShopPopups.MoneyInView());

    /// <summary>
    /// Gives both the button's height and the caption's padding, which is taken as fractions of it:
    /// 0.06, 0.24 and 0.2 of 140 are 8.4, 33.6 and 28.
    /// </summary>
    private const float TakeHeight = 140f;
    private const float AdvertSize = 84f;
    /// <summary>
    /// The icon's offset from the left edge. The caption's left padding is worked out from it as 24
    /// + 84 + 8 = 116, so moving or resizing the icon moves the caption too.
    /// </summary>
    private const float AdvertAt = 24f;

    private static DailyAdRewardPopupNew DailyAd() =>
        Popup<DailyAdRewardPopupNew>(popup =>
            {
                (popup.FirstPlacement, popup.IntermediatePlacement, popup.FinalPlacement) = (
                    AdCatalog.DailyFirst,
                    AdCatalog.DailyMore,
                    AdCatalog.DailyFinal
                );
                popup.ProgressBar = Bar(560f, 64f, "gold");
                popup.ProgressText = popup.ProgressBar.Caption;
                popup.TakeButton = TextButton(Hue.Green, null, popup.OnTakeRewardClicked, 460f, TakeHeight)
                    .Named("Take");
                // The word on the button stands to the right of the advert's icon, whichever it says, in either language.
                popup.TakeButtonText = popup.TakeButton.Caption.Stretched(
                    new Padding(AdvertAt + AdvertSize + 8f, TakeHeight * 0.06f, TakeHeight * 0.24f, TakeHeight * 0.2f)
                );
                popup.TakeButton.With(
                    Icon("ui/icons/advert", AdvertSize).Named("Advert").At(Anchor.TopLeft, AdvertAt, -12f).Rotated(-10f)
                );

                // Each list is the whole group around its items, so that its heading goes with them.
                var firstItems = Row().Named("Items").AtLeast(ItemSize, ItemSize).Object;
                var first = Column(Label("offers/daily_ad/first", Typography.Body, 560f), firstItems).Named("First");
                // The list sits on the column, while Container points it to the row for the icons,
                // which keeps the heading out of the items.
                popup.ItemsListFirst = first.Object.Add(
                    new ItemsList { Template = ItemIcon(ItemSize), Container = firstItems }
                );
                var finalItems = Row().Named("Items").AtLeast(ItemSize, ItemSize).Object;
                // The card must be named "Final" and stay within the panel, because the
                // FinalReward chart looks it up by that name from there.
                var final = Card(
                        Label("offers/daily_ad/final", Typography.Body, 520f),
                        Box("Prize", Rays(200f), finalItems).Sized(520f, 130f)
                    )
                    .Named("Final");
                popup.ItemsListFinal = final.Object.Add(
                    new ItemsList { Template = ItemIcon(ItemSize), Container = finalItems }
                );
                // Kept in a local, as the state animator has to be added to the panel's own object
                // before the panel is positioned and returned.
                var panel = Panel(
                    Ribbon("offers/daily_ad/title"),
                    CloseButton(popup.OnCloseClicked),
                    first,
                    popup.ProgressBar,
                    final,
                    Footer(popup.TakeButton)
                );
                popup.ContentAnimator = panel.Object.Add(new StateAnimator { Charts = [FinalReward] });
                return panel.At(Anchor.Center, 140f, Drop - 30f);
            })
            .With(Architect("joy"))
            .Having(ShopPopups.MoneyInView());

    /// <summary>A pack's picture on rays with its discount, its items beneath, and the button that buys it.</summary>
    private static ShopPackView Showcase(out SceneObject showcase)
    {
        // The view comes first because the following lines fill its properties. PackName is left
        // unset here, and the buy button is left for the caller to place.
        var view = OfferPackView(ItemSize);
        var icon = Icon(size: 240f);
        // The icon is made without art. The bindable on its object is handed to the view, through
        // which the pack's picture arrives.
        view.PackIconBindable = icon.Object.Add<ImageAssetBindable>();
        // The discount text is created and stored inside the chain that builds the badge, and
        // becomes its child, so showing or hiding the badge takes the text with it.
        view.DiscountBadge = Icon("shop/discount", 140f)
            .With(view.DiscountText = Text(Typography.OnColor(40f, Hue.Red.Line), 120f))
            .Rotated(-12f)
            .At(Anchor.TopRight, -70f, -70f)
            .Object;
        showcase = Column(
                Box("Picture", Rays(380f), icon.Playing(UIClips.Pulse), view.DiscountBadge).Sized(660f, 230f),
                view.ContentIconsContainer!
            )
            .Named("Showcase")
            .Having(view)
            .Object;
        return view;
    }

    private static ShopPackView BoosterCard(out SceneObject card, Hue hue)
    {
        // Unlike Showcase, the card is complete: it takes in the name, the items, the buy button
        // and both badges, so the caller only has to place it.
        var view = OfferPackView(ItemSize, hue);
        view.PackName = Text(Typography.Heading, 420f);
        view.PlayersChoiceBadge = Tag("shop/players_choice", "green", 270f).At(Anchor.Bottom, 0f, 0f).Object;
        view.DiscountBadge = Icon("shop/discount", 110f)
            .With(view.DiscountText = Text(Typography.OnColor(32f, Hue.Red.Line), 96f))
            .Rotated(-12f)
            .At(Anchor.TopLeft, 20f, -20f)
            .Object;
        card = Card(view.PackName, view.ContentIconsContainer!, view.BuyButton)
            .AtLeast(460f, 460f)
            .With(view.PlayersChoiceBadge, view.DiscountBadge)
            .Having(view)
            .Object;
        return view;
    }

    /// <summary>
    /// Returns a view that is not yet attached to anything. The caller must lay out its item row
    /// and buy button and attach the view itself. Without a hue the button is green.
    /// </summary>
    private static ShopPackView OfferPackView(float itemSize, Hue? hue = null)
    {
        var view = new ShopPackView { ContentItemTemplate = ItemIcon<ShopPackItemView>(itemSize) };
        view.ContentIconsContainer = Row().Named("Contents").AtLeast(itemSize, itemSize).Object;
        // The view must exist by now, since the button calls its OnBuyClicked. The price is
        // written on the button's own caption, so PackPrice can be set only after this.
        view.BuyButton = TextButton(hue ?? Hue.Green, null, view.OnBuyClicked, 380f, 124f).Named("Buy");
        view.PackPrice = view.BuyButton.Caption;
        return view;
    }

    private static Image Timer(out Label text)
    {
        // The label goes out to the caller, which hands it to the popup for the remaining time. It
        // is centred 26 to the right to leave room for the clock on the left.
        text = Text(Typography.OnColor(40f, Hue.Blue.Line), 260f);
        return Surface("ui/tag_navy")
            .Named("Timer")
            .Sized(340f, 76f)
            .With(Icon("ui/icons/clock", 64f).At(Anchor.Left, 12f, 0f), text.At(Anchor.Center, 26f, 2f));
    }

    /// <summary>A price with a red line through it.</summary>
    private static SceneObject StruckOut(Label price) =>
        Box(
                "Was",
                price,
                Surface("ui/tag_red").Named("Strike").Sized(150f, 10f).At(Anchor.Center, 0f, 0f).Rotated(-10f)
            )
            .Sized(260f, 64f);
}
