/*
 * Builds the popups for missing lives, coins and boosters and registers their builders in the
 * catalog. Each builder creates the controls, hands the popup those it fills or animates, and
 * returns the panel. The two booster popups share one generic builder, Pair, and differ only in
 * the packs they are stocked with. Packs are read from ShopCatalog.Current inside the builders, so
 * they are those current when a popup is built, not when it is registered.
 */
using Quorvel.DataBinding.Controls;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.Adverts;
using Zentor.Content.UI;
using Zentor.LiveOps.Buying;
using Zentor.PlayerData.Items;
using Zentor.UI.Hud;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Shop;

/// <summary>The popups that appear where the player runs short of lives, coins or boosters.</summary>
internal sealed class BuyPopups : IUIArea
{
    /// <summary>
    /// Joins the advert button to the clips that show and hide it; both sides use this constant, so
    /// they cannot drift apart.
    /// </summary>
    private const string AdButton = "Advert";
    private const float WideButton = 620f;

    private const float Drop = ShopPopups.BelowCounters;

    /// <summary>
    /// The button is built hidden, so the clip switches it on at time 0, at scale 0, and then lets
    /// it grow.
    /// </summary>
    private static readonly AnimationClip ShowAdButton = Clip(NoLivesPopup.ShowAdButtonClip)
        .Active(AdButton, (0f, true))
        .Scale(AdButton, (0f, 0f), (0.3f, 1f, Ease.OutBack));

    /// <summary>
    /// The button stays active until 0.16, the moment its scale reaches 0, so that the shrinking
    /// can be seen.
    /// </summary>
    private static readonly AnimationClip HideAdButton = Clip(NoLivesPopup.HideAdButtonClip)
        .Active(AdButton, (0f, true), (0.16f, false))
        .Scale(AdButton, (0f, 1f), (0.16f, 0f, Ease.InQuad));

    /// <summary>
    /// The two beats are over at 0.6, but the clip lasts 1.6, which leaves a rest of 1.0 before it
    /// loops.
    /// </summary>
    private static readonly AnimationClip Heartbeat = Clip("heartbeat")
        .Scale("", (0f, 1f), (0.12f, 1.08f), (0.26f, 1f), (0.38f, 1.06f), (0.6f, 1f))
        .Lasting(1.6f)
        .Loop();

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup(NoLivesPopup.PopupName, NoLives);
        catalog.AddPopup(NoCoinsPopup.PopupName, NoCoins);
        // The lambda names the popup type and sets the one property that Pair cannot reach, as
        // Boosters is not used through the shared base type. The entry below does the same with
        // Preboosters.
        catalog.AddPopup(
            BuyBoosterPopup.PopupName,
            () => Pair<BuyBoosterPopup>(popup => popup.Boosters = ShopCatalog.Current.Boosters)
        );
        catalog.AddPopup(
            BuyPreLevelBoosterPopup.PopupName,
            () => Pair<BuyPreLevelBoosterPopup>(popup => popup.Preboosters = ShopCatalog.Current.Preboosters)
        );
    }

    private static NoLivesPopup NoLives() =>
        Popup<NoLivesPopup>(popup =>
            {
                (popup.LivesPack, popup.Placement) = (ShopCatalog.Current.Lives, AdCatalog.Life);
                // Named and Hidden act on the button, and only then does the chain move on to its
                // caption. The popup thus keeps the label, whose text it writes, while the clips
                // find the button by name.
                popup.AdText = TextButton(Hue.Blue, null, popup.AdButtonClicked, 520f, 108f)
                    .Named(AdButton)
                    .Hidden()
                    .Caption;
                popup.BuyText = TextButton(Hue.Green, null, popup.BuyClicked, WideButton, 140f).Named("Refill").Caption;

                var heart = Icon(ItemIcons.ArtOf(ItemType.Life), 250f)
                    .With(
                        Label("popups/buy_lives/none", Typography.OnColor(104f, Hue.Red.Line), 150f)
                            .At(Anchor.Center, 0f, 8f)
                    )
                    .Playing(Heartbeat);
                // The plate's caption is assigned to TimerText while the column is being built, so
                // the popup can write the countdown into it.
                var timer = Column(
                    Label("popups/buy_lives/next_life", Typography.Prompt, 320f),
                    popup.TimerText = Plate(width: 280f, height: 104f).Caption
                );
                var panel = Panel(
                    Ribbon("popups/buy_lives/title"),
                    CloseButton(),
                    Inset(heart, timer.Spaced(12f)),
                    Label("popups/buy_lives/description"),
                    popup.AdText,
                    Footer(popup.BuyText)
                );
                // The animator goes on the panel because the advert button lies within it. The
                // popup starts the clips by the names that NoLivesPopup defines.
                popup.ButtonsAnimator = panel.Animate(ShowAdButton, HideAdButton);
                return panel.At(Anchor.Center, 0f, Drop);
            })
            .With(Architect("worried"))
            .Having(ShopPopups.MoneyInView());

    // The play button stays within reach, since winning a level is the way to coins.
    private static NoCoinsPopup NoCoins() =>
        Popup<NoCoinsPopup>(popup =>
                Panel(
                        Ribbon("popups/no_coins/title"),
                        CloseButton(),
                        Inset(
                            Medal(Icon("board/marbles/frog"), "green"),
                            Icon("ui/buttons/round_blue", 80f).With(Icon("ui/icons/next", 52f)),
                            Icon("shop/coins_2", 250f).Playing(UIClips.Pulse)
                        ),
                        Label("popups/no_coins/description"),
                        Footer(BlueButton("common/ok", popup.Close))
                    )
                    .At(Anchor.Center, 0f, Drop)
            )
            .With(Architect("surprised"))
            .Having(
                new HUDRules
                {
                    Show = HUDElementType.PlayButton | HUDElementType.CoinsCounter,
                    Hide = HUDElementType.All,
                }
            );

    /// <summary>
    /// T has to be a BuyPackPairPopup with a parameterless constructor. The layout uses only what
    /// that base type offers; whatever is particular to T is left to the stock callback.
    /// </summary>
    private static T Pair<T>(Action<T> stock)
        where T : BuyPackPairPopup, new() =>
        Popup<T>(popup =>
            {
                // Runs before any control is made, so the popup already has its packs when the
                // rest is wired up.
                stock(popup);
                // Both buttons are made without text; their captions are passed to the popup
                // below, which writes them.
                popup.BuySingleBoosterButton = TextButton(Hue.Blue, null, width: 370f).Named("Single");
                popup.BuyFewBoostersButton = TextButton(Hue.Green, null, width: 370f).Named("Few");
                popup.BuyFewBoostersButton.With(
                    Tag("popups/buy_booster/best_value", "red", 230f).At(Anchor.Top, 0f, 12f)
                );
                (popup.BuySingleText, popup.BuyFewText) = (
                    popup.BuySingleBoosterButton.Caption,
                    popup.BuyFewBoostersButton.Caption
                );

                // The picture has no art of its own. The popup supplies the booster's image
                // through the bindable added to the picture's object.
                var picture = Icon();
                popup.BoosterImageBindable = picture.Object.Add<ImageAssetBindable>();
                return Panel(
                        popup.TitleText = Ribbon().Caption,
                        CloseButton(),
                        Box("Showcase", Rays(440f), Medal(picture, "gold", 320f).Playing(UIClips.Pulse))
                            .Sized(740f, 350f),
                        popup.DescriptionText = Text(width: 740f),
                        Space(0f),
                        Footer(popup.BuySingleBoosterButton, popup.BuyFewBoostersButton)
                    )
                    .At(Anchor.Center, 0f, Drop);
            })
            .Having(ShopPopups.MoneyInView());
}
