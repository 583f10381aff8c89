/*
 * Builds the lives and currency counters, settings buttons, play button and building progress bar
 * as scene objects made from Kit parts. Most factories create a controller, build parts around it,
 * store the parts it drives in its properties and attach it to the widget's root; Play instead
 * receives its controller from the caller. CityHud puts the results in its slots, where HudElement
 * reads the root's size, so each root needs a fixed one. Parts are also found by name, as the
 * emblem is, so names matter here.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.GameFlow.Match;
using Zentor.LiveOps.Buying;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Items;
using Zentor.UI.Flying;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Hud.Counters;
using Zentor.UI.Widgets;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.UI.Hud;

/// <summary>The HUD's own widgets, for any screen that shows them.</summary>
public static class HudWidgets
{
    /// <summary>The name of a counter's icon, which is where rewards fly to.</summary>
    public const string EmblemName = "Emblem";

    private const float EmblemSize = 112f;
    private const float ProgressWidth = 420f;

    /// <summary>
    /// The empty path scales the animated object itself: wide and flat at 0.1 s, narrow and tall at
    /// 0.25 s, and back at its own size by 0.5 s. The clip must carry the name that
    /// LocationProgressBar declares.
    /// </summary>
    private static readonly AnimationClip Bounce = Clip(LocationProgressBar.BounceClip)
        .Scale("", (0f, 1f), (0.1f, 1.2f, 0.85f), (0.25f, 0.9f, 1.2f), (0.5f, 1f, Ease.OutBack));

    /// <summary>
    /// The paths are object names under the animator: "Switches" is set in UnfoldingSettings, while
    /// "Gear" is what RoundButton derives from its sign "gear". Renaming either there breaks the
    /// match.
    /// </summary>
    private static readonly StateChart Unfolding = StateChart.Toggle(
        SuperSettingsButton.IsOpenParameter,
        Clip("folded").Scale("Switches", (0f, 0f)).Rotation("Gear", (0f, 0f)),
        Clip("unfolded").Scale("Switches", (0f, 1f)).Rotation("Gear", (0f, -60f)),
        fadeSeconds: 0.15f
    );

    public static SceneObject Lives()
    {
        var lives = new LivesCounter();
        // Held in a variable because the controller takes both the button's object and its first
        // child, the sign. A child put before the sign would be taken for the plus.
        var plus = PlusButton(NoLivesPopup.PopupName);
        var counter = Counter(ItemType.Life, lives.TimerText = Figures(), plus).Having(lives);
        lives.LivesText = Text(Typography.OnColor(52f, Hue.Red.Line), 80f).At(Anchor.Center, 0f, 3f);
        counter.Find(EmblemName)!.With(lives.LivesText);
        (lives.AddLivesButton, lives.PlusIcon) = (plus.Object, plus.Object.Children[0]);
        return counter;
    }

    /// <summary>The new meta's shop sells no coins, so there the plus says how to earn them.</summary>
    public static SceneObject Coins() =>
        Currency(ItemType.Coins, new CoinsCounter(), StaticPreferences.IsNewMeta ? "coins_info" : ShopPopup.PopupName);

    public static SceneObject Crystals() => Currency(ItemType.Crystals, new CrystalsCounter(), ShopPopup.PopupName);

    public static Button Settings()
    {
        // Created before the button, which needs its OnClicked, and then attached to that same
        // button.
        var settings = new SettingsButton();
        return RoundButton("gear", settings.OnClicked, size: EmblemSize).Named("Settings").Having(settings);
    }

    /// <summary>A gear from under which the music and sound switches drop.</summary>
    public static SuperSettingsButton UnfoldingSettings()
    {
        var settings = new SuperSettingsButton();
        var switches = Column(
            settings.MusicToggle = RoundToggle("music", _ => settings.OnMusicSwitch()),
            settings.SoundToggle = RoundToggle("sound", _ => settings.OnSoundSwitch())
        );
        // The column's top lies 112 + 8 = 120 below the box's top, so it clears the gear by 8. The
        // box is sized for the gear alone, and the column hangs out of it.
        settings.Animator = Box(
                "Quick Settings",
                switches.Named("Switches").Spaced(8f).Pinned(Anchor.Top, 0f, -EmblemSize - 8f),
                RoundButton("gear", settings.OnClicked, size: EmblemSize)
            )
            .Sized(EmblemSize, EmblemSize)
            .Having(settings)
            .Add(new StateAnimator { Charts = [Unfolding] });
        return settings;
    }

    internal static SceneObject Play(PlayButtonController play)
    {
        play.PlayController = AssetLibrary.Require<PlayController>(PlayController.AssetPath);
        play.HideUntilPlayerSawNoCoinsPopup = true;
        var button = MainButton("common/play", play.Clicked).Pinned(Anchor.Bottom);
        button.With(play.LevelCounter = Plate(width: 236f, height: 62f).At(Anchor.Top, 0f, 8f).Caption);
        play.TooltipRect = Box("Tooltip Anchor").Sized(0f, 0f).At(Anchor.Top).Require<UIRect>();
        // The extra 40 holds the level plate: centred 8 above the button's top edge and 62 high,
        // it reaches 8 + 31 = 39 above the button.
        return Box("Stand", button, play.TooltipRect).Sized(Metrics.MainButtonWidth, Metrics.MainButtonHeight + 40f);
    }

    /// <param name="screen">An object that stands at the middle of the screen, where the gift flies to.</param>
    internal static SceneObject BuildingProgress(SceneObject screen)
    {
        var bar = new LocationProgressBar
        {
            ProgressBarTarget = Bar(ProgressWidth, color: "gold").Pinned(Anchor.Left),
            ProgressBar = Bar(ProgressWidth).Pinned(Anchor.Left),
            GiftBox = Icon("items/gift", EmblemSize).Named("Gift").At(Anchor.Right, -EmblemSize / 2f, 4f).Object,
            GiftBoxTarget = screen,
            GiftBoxSpline = FlightPaths.Arc(SplineDirection.Left | SplineDirection.Bottom),
            GiftBoxFlyingCurve = Curve.Smooth((0f, 0f), (1f, 1f)),
        };
        // Comes after the initializer because it animates the gift that was made there.
        bar.GiftBoxAnimator = bar.GiftBox.Animate(Bounce);

        // Both fills run in the one track, that of the bar behind.
        bar.ProgressBar.Require<Image>().Enabled = false;
        // The order is from back to front. The box is 420 + 80 = 500 wide and the gift spans 388
        // to 500, so it covers the last 32 of the bars.
        return Box("Progress", bar.ProgressBarTarget, bar.ProgressBar, bar.GiftBox)
            .Sized(ProgressWidth + 80f, EmblemSize)
            .Having(bar);
    }

    private static SceneObject Currency(ItemType item, CurrencyCounter counter, string sourcePopup) =>
        Counter(item, counter.Text = Figures(), PlusButton(sourcePopup)).Having(counter);

    /// <summary>
    /// Across the width of 360, the emblem takes 0 to 112, the figures, centred at 198 and 164
    /// wide, 116 to 280, and the plus 280 to 360. Change these sizes together, or the figures run
    /// under a neighbour.
    /// </summary>
    private static SceneObject Counter(ItemType item, Label figures, Button plus) =>
        Box(
                "Counter",
                Surface("ui/plate").Sized(300f, 80f).Pinned(Anchor.Right, -8f, -3f),
                figures.At(Anchor.Center, 18f, 0f),
                Icon(ItemIcons.ArtOf(item), EmblemSize).Named(EmblemName).At(Anchor.Left, EmblemSize / 2f, 0f),
                plus.Pinned(Anchor.Right, 0f, -1f)
            )
            .Sized(360f, EmblemSize);

    private static Label Figures() => Text(Typography.OnPaper(40f), 164f);

    private static Button PlusButton(string popup)
    {
        // Gets no click action, since the attached OpenPopupButton holds the name of the popup to
        // open.
        var button = RoundButton("plus", hue: Hue.Green, size: 80f);
        return button.Having(new OpenPopupButton { Name = popup, CheckForOpened = true });
    }
}
