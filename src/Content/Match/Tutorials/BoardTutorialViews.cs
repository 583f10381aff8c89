using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Tutorials;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Visualizer;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Surface;
using Zentor.Content.Match.Hud;
using Zentor.Content.UI;
using Zentor.Content.UI.Tutorials;
using Zentor.GameFlow.Match.Presentation;
using Zentor.GameFlow.Match.Tutorials;

namespace Zentor.Content.Match.Tutorials;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;
using BoardArt = Zentor.Content.Board.Kit.BoardArt;

/// <summary>The look of the board's tutorials: the shade, the architect's bubble and the tapping hand.</summary>
internal static class BoardTutorialViews
{
    private const float TouchSeconds = 0.45f;
    private const float PixelsPerUnit = 100f;

    /// <summary>The board stands right of the screen's middle, and the bubble stands over the board.</summary>
    private const float BubbleShift = 100f;

    /// <summary>
    /// The frame's wood, as its art draws it, is a rail a little over a sixth of a cell across, along the middle of the
    /// rim beside the outer cells; its shadow falls a little further.
    /// </summary>
    private const float FrameBeyondTheCells = (CellMarks.RimOffset - BoardArt.Cell / 2f + 0.14f) / BoardArt.Cell;

    private static readonly AnimationClip ShowBubble = Clip(TutorialEngineVisualizer.ShowBubbleClip)
        .Scale("", (0f, 0.7f), (0.3f, 1f, Ease.OutBack))
        .Alpha("", (0f, 0f), (0.12f, 1f));

    private static readonly AnimationClip HideBubble = Clip(TutorialEngineVisualizer.HideBubbleClip)
        .Scale("", (0f, 1f), (0.16f, 0.7f, Ease.InQuad))
        .Alpha("", (0f, 1f), (0.16f, 0f));

    /// <summary>The overlay, which goes over the HUD and under the popups.</summary>
    /// <param name="hud">The level's interface, whose goals and boosters a bubble beside the board keeps clear of.</param>
    public static TutorialEngineVisualizer Overlay(MatchRig rig, MatchHud hud)
    {
        var view = new TutorialEngineVisualizer
        {
            Visualizer = rig.Board.Root.GetInChildren<DravikMatchVisualizer>(includeInactive: true)!,
            Camera = rig.Camera,
            TutorialStyle = Style(),
            BlackoutEnableColor = Palette.Shadow.WithAlpha(Metrics.ShadeAlpha),
            BlackoutDisableColor = Color.Clear,
            HighlightsContainer = Layer("Spots").Hidden().Require<UIRect>(),
            ClickContainer = Layer("Taps").Require<UIRect>(),
            TapArea = Layer("Tap Area").AsButton().Hidden(),

            // A spot is not drawn itself: the shade cuts its shape out.
            HighlightMaskTemplate = Icon().Named("Spot").Tinted(Color.Clear),
        };
        view.TapArea.HoverScale = view.TapArea.PressScale = 1f;
        view.FrameBeyondTheCells = FrameBeyondTheCells;
        KeepBesideTheBoard(view, hud);
        view.Blackout = Layer("Blackout")
            .Hidden()
            .Add(
                new SpotlightShade
                {
                    Sprite = Sprites.White,
                    IsHitTarget = false,
                    Spots = view.HighlightsContainer.Object,
                }
            );

        return Layer(
                "Board Tutorial",
                view.Blackout,
                view.HighlightsContainer,
                Speech(view),
                view.ClickContainer,
                view.TapArea
            )
            .Add(view);
    }

    /// <summary>
    /// What a bubble beside the board keeps clear of: the goals' panel, the boosters, and the pet with its meter. Where
    /// a pet leaves no room under the goals' panel, the bubble stands over the pet, as it stands there on a level
    /// without one; and only where the step lights the pet, over the level's number and moves, above the goals.
    /// </summary>
    private static void KeepBesideTheBoard(TutorialEngineVisualizer view, MatchHud hud)
    {
        if (hud.UI.Object.Get<MatchThemeHandler>() is not { } panels)
            return;
        var info = hud.UI.InfoPanel;
        var pet = info.Object.GetInChildren<PetStand>(includeInactive: true);
        view.NothingToRead =
        [
            .. new[] { info.PetContainer, pet?.Charge }.OfType<SceneObject>().Select(part => part.Require<UIRect>()),
        ];
        view.BesideTheBoard =
        [
            .. new[] { panels.GoalsPanel, panels.BoostersPanel }.OfType<Image>().Select(panel => panel.UIRect),
            .. view.NothingToRead,
        ];
        if (panels.GoalsPanel?.Object.Find(InfoPanelWidget.Goals)?.Get<UIRect>() is { } goals)
            view.InSightOfThePanel[panels.GoalsPanel.UIRect] = goals;
    }

    /// <summary>A board effect that is moved onto the overlay, where it is measured in pixels.</summary>
    public static M3EffectLibrary.EffectInfo ClickEffect()
    {
        const string hand = EffectKit.StagePath + "/Hand";
        var effect = EffectKit.Effect(
            new TierTutorial().ClickAnimation,
            Bursts.Ring(1.9f, Color.White, 0.5f).After(TouchSeconds),
            Bursts.Ring(1.9f, Color.White, 0.5f).After(TouchSeconds + 0.7f)
        );
        effect.Stage().LocalScale = new Vector3(PixelsPerUnit, PixelsPerUnit, 1f);
        effect.Stage().AddChild("Hand").Rotated(20f).Add<SpriteRenderer>().Sprite = Sprites.Get("ui/tutorial/hand");
        effect
            .MainClip()
            .Alpha(hand, (0f, 0f), (0.15f, 1f), (1.6f, 1f), (1.85f, 0f))
            .Position(
                hand,
                (0f, 0.5f, -0.6f),
                (TouchSeconds, 0f, 0f),
                (0.8f, 0.2f, -0.25f),
                (1.15f, 0f, 0f),
                (1.85f, 0.4f, -0.5f)
            )
            .Scale(hand, (0.2f, 1.1f), (TouchSeconds, 0.86f), (0.8f, 1.05f), (1.15f, 0.86f), (1.5f, 1.05f));
        return new M3EffectLibrary.EffectInfo(effect);
    }

    private static TutorialStyle Style() =>
        new()
        {
            elementHighlightSize = new Vector2(176f),
            elementHighlightSprite = Sprites.Get("ui/tutorial/spot"),
            uiHighlightSize = new Vector2(370f, 310f),
            uiHighlightSprite = Sprites.Get("ui/tutorial/spot"),
            TapToContinueText = "board_tutorials/tap_to_continue",
        };

    private static UIRect Speech(TutorialEngineVisualizer view)
    {
        view.BubbleText = Text();
        // Over a bubble at the top, the board's frame runs just under the card's edge: the prompt stands further out
        // there, to be as clear of both as it is of the card below a bubble at the bottom.
        (view.PromptAboveBubble, view.PromptBelowBubble) = (new Vector2(110f, 55f), new Vector2(110f, -22f));
        view.BubbleAdditionalText = Text(Typography.OnColor(34f, Palette.Shadow), 700f)
            .At(Anchor.Bottom, view.PromptBelowBubble.X, view.PromptBelowBubble.Y);
        view.Bubble = TutorialViews
            .Speech(view.BubbleText)
            .Named("Bubble")
            .With(view.BubbleAdditionalText)
            .Having(new UIGroup { BlocksPointer = false })
            .Hidden()
            .Object;
        view.Speaker = view.Bubble.Children.First(part =>
            part != view.BubbleText.Object && part != view.BubbleAdditionalText.Object
        );
        view.BubbleAnimation = view.Bubble.Animate(ShowBubble, HideBubble);
        (view.BubbleTopPosition, view.BubbleBottomPosition) = (
            new Vector2(BubbleShift, -56f),
            new Vector2(BubbleShift, 64f)
        );

        var size = view.Bubble.Require<UIRect>().Size;
        return view.BubbleContainer = Box("Speech", view.Bubble)
            .Sized(size.X, size.Y)
            .Pinned(Anchor.Bottom, BubbleShift, view.BubbleBottomPosition.Y)
            .Require<UIRect>();
    }
}
