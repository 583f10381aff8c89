/*
 * Builds the popup of a won level in two variants, with and without crystals, registered as two
 * factories under one name. Win lays out the panel first and the counters after it, and both steps
 * write to the same WinPopup. The order matters for the crystals: their route is created with the
 * reward and completed with the counter that it ends at. The reward icons and the counters carry
 * animators of their own, with clips for the launch and the hit.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;
using Zentor.Content.Adverts;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.GameFlow.Match.Popups;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Counters;

namespace Zentor.Content.Match.Popups;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The popup of a won level: a trophy under confetti, and the reward with the counters that it flies to.</summary>
internal sealed class WinScreen : IUIArea
{
    /// <summary>
    /// The reward icons and their flying copies share this size, so a copy matches the icon that it
    /// leaves. A flying coin's end scale of 0.8 brings it to about 106.
    /// </summary>
    private const float RewardSize = 132f;

    /// <summary>
    /// An empty path means the object that holds the animator, here the whole light.
    /// </summary>
    private static readonly AnimationClip Dawn = Clip(ShadedView.ShowStateName)
        .Scale("", (0.1f, 0f), (0.7f, 1f, Ease.OutCubic));
    private static readonly AnimationClip Dusk = Clip(ShadedView.HideStateName)
        .Scale("", (0f, 1f), (0.5f, 0f, Ease.InBack));
    /// <summary>
    /// A full turn in 20 s, or 18° a second. The linear ease and the end at a whole turn keep the
    /// loop free of a visible seam.
    /// </summary>
    private static readonly AnimationClip Turn = Clip(PopupController.IdleStateName)
        .Rotation("", (0f, 0f), (20f, -360f, Ease.Linear))
        .Loop();

    /// <summary>
    /// Keys with two scales stretch and squash the trophy: 0.92 wide by 1.12 high at 0.5 s, then
    /// 1.06 by 0.95, then its true shape. Up to 0.15 s its scale is 0, so it is not seen.
    /// </summary>
    private static readonly AnimationClip Raise = Clip("raise")
        .Scale("", (0.15f, 0f), (0.5f, 0.92f, 1.12f, Ease.OutCubic), (0.68f, 1.06f, 0.95f), (0.85f, 1f, 1f))
        .Rotation("", (0.15f, -14f), (0.55f, 5f), (0.9f, 0f));

    private static readonly AnimationClip Toss = Clip(WinPopup.LaunchClip).Scale("", (0f, 1.2f), (0.15f, 1f));
    /// <summary>
    /// The icon ends smaller and at 40% alpha, so the place that the reward left stays visible.
    /// </summary>
    private static readonly AnimationClip Emptied = Clip(ShadedView.HideStateName)
        .Scale("", (0f, 1f), (0.2f, 0.8f))
        .Alpha("", (0f, 1f), (0.2f, 0.4f));

    /// <summary>
    /// The single keys hold the body at its place and the counter at full alpha while the emblem
    /// bounces from 1.25 to 1. The emblem's path runs through the child named Counter, so it
    /// depends on the hierarchy of the HUD element.
    /// </summary>
    private static readonly AnimationClip Catch = Clip(WinPopup.HitClip)
        .Position(UIClips.Body, (0f, 0f, 0f))
        .Alpha("", (0f, 1f))
        .Scale($"{UIClips.Body}/Counter/{HudWidgets.EmblemName}", (0f, 1.25f), (0.2f, 1f, Ease.OutBack));

    public void AddTo(UICatalog catalog) =>
        catalog.AddPopup(WinPopup.PopupName, () => Win(withCrystals: false), () => Win(withCrystals: true));

    private static WinPopup Win(bool withCrystals)
    {
        var popup = Popup<WinPopup>(popup =>
            Box(
                "Victory",
                Light(popup).At(Anchor.Center, 0f, 250f),
                Icon("match/trophy", 400f).Named("Trophy").Pinned(Anchor.Bottom, 0f, 150f).Playing(Raise),
                Panel(
                        Title(popup),
                        Heading("popups/win/reward"),
                        Inset(Crystals(popup, withCrystals), Coins(popup)).Spaced(40f),
                        Footer(Advert(popup), TextButton(Hue.Green, "common/continue", popup.Continue, 400f, 152f))
                    )
                    .At(Anchor.Center, 0f, -170f)
            )
        );
        (popup.ShowAudioClip, popup.Placement) = ("reward", AdCatalog.WinReward);
        (popup.FlyingTapDuration, popup.FlyingTapNextDelay, popup.EndFlyDelay) = (0.65f, 0.07f, 1f);
        (popup.FlyingTap, popup.FlyingEndScale) = (
            Icon(ItemIcons.ArtOf(ItemType.Coins), RewardSize).Named("Flying Coin").Object,
            new Vector3(0.8f)
        );
        // Counters has to run after the panel is built, because with crystals it reads the route
        // that the panel's reward has set.
        return popup.With(
            Confetti.Shower().At(Anchor.Top, 0f, 40f),
            Confetti.Cannon(55f, 40f, 0.2f).At(Anchor.BottomLeft),
            Confetti.Cannon(125f, 40f, 0.2f).At(Anchor.BottomRight),
            Architect("joy"),
            Counters(popup, withCrystals)
        );
    }

    private static SceneObject Light(WinPopup popup)
    {
        // The rays have an animator apart from the light's, so they can keep turning while the box
        // around them grows or shrinks.
        var rays = Icon("effects/rays", 1000f).Tinted(Palette.Sunlight);
        var light = Box("Light", Icon("effects/glow", 800f).Tinted(Palette.Sunlight.WithAlpha(0.6f)), rays);
        (popup.LightAnimator, popup.LightIdleAnimator) = (light.Animate(Dawn, Dusk), rays.Animate(Turn));
        return light;
    }

    /// <summary>
    /// Both titles are built at the same spot and hidden. The popup holds each of them, so it can
    /// show one without the other.
    /// </summary>
    private static Image Title(WinPopup popup) =>
        Ribbon()
            .With(
                popup.TitleEng = Lettering.Word("English Title", "VICTORY!").At(Anchor.Center, 0f, 18f).Hidden(),
                popup.TitleRus = Lettering.Word("Russian Title", "ПОБЕДА!").At(Anchor.Center, 0f, 18f).Hidden()
            );

    private static RowLayout Coins(WinPopup popup)
    {
        // The icon is both the coins' source and the owner of the launch clip, so the pulse plays
        // where the coins set off.
        var coin = Icon(ItemIcons.ArtOf(ItemType.Coins), RewardSize);
        (popup.CoinsSourceTransform, popup.FlySourceAnimator) = (coin.Object, coin.Animate(Toss, Emptied));
        return Amount(coin, popup.PlusCoinsText = Figures());
    }

    private static RowLayout Crystals(WinPopup popup, bool shown)
    {
        var icon = Icon(ItemIcons.ArtOf(ItemType.Crystals), RewardSize);
        var crystals = Amount(icon, popup.CrystalsText = Figures());
        // Without crystals the row still exists, hidden, and its text is set on the popup, but
        // CrystalsRoute stays unset. Only CrystalsCounter relies on it, and that runs in the other
        // variant alone.
        if (!shown)
            return crystals.Hidden();

        // The path's points join the counter in the corner, where their anchors are the screen's.
        var waypoints = Layer(
            "Crystal Waypoints",
            Box("Swing").At(Anchor.Center, -420f, -60f),
            Box("Counter").At(Anchor.TopLeft, Metrics.ScreenMargin + 56f, -Metrics.ScreenMargin - 56f)
        );
        // The counter does not exist yet, so its animator is null until CrystalsCounter fills it
        // in.
        popup.CrystalsRoute = new FlightRoute(
            Icon(ItemIcons.ArtOf(ItemType.Crystals), RewardSize).Named("Flying Crystals").Object,
            icon.Object,
            icon.Animate(Toss, Emptied),
            waypoints,
            CounterAnimator: null,
            "crystal_added"
        );
        return crystals;
    }

    private static RowLayout Amount(Image icon, Label figures) => Row(figures, icon).Spaced(12f);

    private static Label Figures() => Text(Typography.OnColor(76f, Palette.Ink)).Fitted();

    private static Button Advert(WinPopup popup)
    {
        // The button starts hidden and without a text key; the popup gets the object to show and
        // the caption to fill.
        var button = TextButton(Hue.Blue, null, popup.AdButtonClicked, 340f, 116f).Named("Advert").Hidden();
        (popup.AdButton, popup.AdText) = (button.Object, button.Caption);
        return button;
    }

    private static SceneObject Counters(WinPopup popup, bool withCrystals)
    {
        // The negative margin is what puts the coins in the right corner; see Counter.
        var coins = Counter(HudWidgets.Coins(), -Metrics.ScreenMargin);
        coins.HiddenByDefault = true;
        coins.Animate(Catch);
        popup.CoinsCounter = coins.GetInChildren<CoinsCounter>(includeInactive: true)!;
        // The last point is measured from the right edge: past the margin and the counter's width
        // to its left side, then 56 back inside. A counter 200 wide puts it 144 beyond the margin.
        // The crystals' point needs no width, since their counter starts at the left margin.
        popup.Waypoints = Layer(
            "Waypoints",
            Box("Swing").At(Anchor.Center, 420f, -60f),
            Box("Counter")
                .At(
                    Anchor.TopRight,
                    -Metrics.ScreenMargin - coins.Require<UIRect>().Width + 56f,
                    -Metrics.ScreenMargin - 56f
                )
        );
        var counters = Layer("Counters", coins, popup.Waypoints, popup.FlyingCoinsContainer = Layer("Flying Coins"));
        return withCrystals ? counters.With(CrystalsCounter(popup)) : counters;
    }

    /// <summary>The crystal counter in the other corner, at the end of the reward's crystals' path.</summary>
    private static SceneObject CrystalsCounter(WinPopup popup)
    {
        var crystals = Counter(HudWidgets.Crystals(), Metrics.ScreenMargin);
        crystals.Animate(Catch);
        var route = popup.CrystalsRoute!;
        // The copy changes the animator alone and keeps the flying icon, the source and the
        // waypoints that Crystals chose.
        popup.CrystalsRoute = route with { CounterAnimator = crystals.HUDElementAnimator };
        return Layer("Crystal Counter", crystals, route.Waypoints);
    }

    /// <summary>A counter in the top corner on the side of its margin, with no way to the shop: the level is over.</summary>
    private static HUDElement Counter(SceneObject counter, float margin)
    {
        // The widget passed in must have a child named Plus; a missing one would fail here.
        counter.Find("Plus")!.Hidden();
        // The sign of the margin picks the corner: below 0 the right one, otherwise the left. The
        // same value is then the horizontal offset.
        return HudElement("Balance", Vector2.UnitY, counter)
            .Pinned(margin < 0f ? Anchor.TopRight : Anchor.TopLeft, margin, -Metrics.ScreenMargin);
    }
}
