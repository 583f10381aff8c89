/*
 * Stages a tutorial step over the board, with lit spots, hands that tap in a loop and a bubble.
 * The Show methods start what a step needs and pass through ShowStep, which turns on the blackout
 * and bubble; the Hide methods and Reset pass through ClearStep. The hands live apart from that
 * path: their endless tweens are held by key and the hands already drawn sit in a list, so whoever
 * ends a step has to stop both as well as clear the visuals.
 */
using Quorvel.Locales;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine.Tutorials;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Tutorials;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer;

namespace Zentor.GameFlow.Match.Tutorials;

/// <summary>Draws the steps of a board tutorial: a blackout with lit spots, a tapping hand and a speech bubble.</summary>
public sealed partial class TutorialEngineVisualizer : Component, ITutorialVisualizer
{
    /// <summary>
    /// Each key holds one looping hand: a new hint under the same key kills the old loop, while the
    /// two keys can run side by side.
    /// </summary>
    private const string ElementHint = "elementClickSequence";
    private const string UIHint = "uiClickSequence";
    /// <summary>
    /// A period is the whole loop and the tap falls inside it: with a first tap at 2 and a period
    /// of 3, the hand taps at 2, 5 and 8 seconds.
    /// </summary>
    private const float FirstTapSeconds = 2f;
    private const float ElementPeriodSeconds = 3f;
    private const float BoosterPeriodSeconds = 3.2f;

    private readonly Dictionary<string, Tween> _tutorialTweens = [];
    private readonly List<(Image Mask, Func<Vector2> Target)> _highlightMasks = [];
    private readonly List<M3Effect> _taps = [];
    private TierTutorial? _currentTutorial;
    /// <summary>
    /// The handler now attached to the tap area, kept so that the very same delegate can be
    /// detached later.
    /// </summary>
    private Action? _tapped;

    public DravikMatchVisualizer Visualizer { get; set; } = null!;
    public Camera Camera { get; set; } = null!;
    public TutorialStyle TutorialStyle { get; set; } = null!;

    /// <summary>Holds the masks. Every position on the tutorial's canvas is local to it.</summary>
    public UIRect HighlightsContainer { get; set; } = null!;
    public UIRect ClickContainer { get; set; } = null!;
    public Image HighlightMaskTemplate { get; set; } = null!;
    public Image Blackout { get; set; } = null!;
    public Button TapArea { get; set; } = null!;
    public Color BlackoutEnableColor { get; set; } = Color.Black;
    public Color BlackoutDisableColor { get; set; } = Color.Black;

    public bool IsShowingStep => _currentTutorial is not null;

    public void ShowElementTutorial(TierTutorial tutorial, M3Element? clickElement)
    {
        if (clickElement is not null)
            HintAt(
                ElementHint,
                () => GetElementCanvasPosition(clickElement),
                tutorial,
                FirstTapSeconds,
                ElementPeriodSeconds
            );
        ShowStep(tutorial, clickElement);
        HoldInterface(target: null);
    }

    public void ShowBoosterTutorial(TierTutorial tutorial, M3Element? clickElement)
    {
        var button = FindNamedTarget(tutorial);
        // A blank or unmatched name gives no button; the step is then shown without its spot and
        // hand, and the interface is held with a null target.
        if (button is not null)
        {
            HighlightUIElements([button]);
            HintAt(
                UIHint,
                () => CanvasPositionOf(button),
                tutorial,
                FirstTapSeconds,
                BoosterPeriodSeconds,
                onAButton: true
            );
        }

        // Tapping at the end of its period keeps this hand 1.2 seconds behind the button's: the
        // button is tapped at 2 and 5.2 seconds, the element at 3.2 and 6.4.
        if (clickElement is not null)
            HintAt(
                ElementHint,
                () => GetElementCanvasPosition(clickElement),
                tutorial,
                BoosterPeriodSeconds,
                BoosterPeriodSeconds
            );
        ShowStep(tutorial, clickElement);
        HoldInterface(button);
    }

    public void ShowUITutorial(TierTutorial tutorial, Action completeUITutorial)
    {
        EnableBlackoutInteraction(completeUITutorial);
        ShowStep(tutorial, element: null);
        // OfType drops the null of a name that was not found, and Distinct keeps an object that
        // matches both name and tag from getting two masks.
        HighlightUIElements(
            FindTaggedTargets(tutorial).Prepend(FindNamedTarget(tutorial)).OfType<SceneObject>().Distinct()
        );
    }

    public void HideElementTutorial()
    {
        // Killing the loop stops further hands from appearing; those already on screen need
        // RemoveTaps.
        RemoveTutorialTweenForKey(ElementHint);
        RemoveTaps();
        HideTutorialVisuals();
    }

    public void HideBoosterTutorial()
    {
        RemoveTutorialTweenForKey(UIHint);
        HideElementTutorial();
    }

    public void HideUITutorial()
    {
        HideTutorialVisuals();
        DisableBlackoutInteraction();
    }

    /// <summary>
    /// Leaves the hint loops and the tap area as they are, so callers stop these themselves.
    /// </summary>
    public void HideTutorialVisuals()
    {
        ClearStep();
        HideTextBubble();
    }

    public void DisableBlackoutInteraction()
    {
        TapArea.Object.SetActive(false);
        // Harmless when nothing is attached, since removing a null handler changes nothing; that
        // lets Reset and EnableBlackoutInteraction call this at any time.
        TapArea.Clicked -= _tapped;
        _tapped = null;
    }

    public void Reset()
    {
        ResetAllTutorialSequences();
        RemoveTaps();
        ClearStep();
        DisableBlackoutInteraction();
        Bubble.SetActive(false);
    }

    protected override void OnEnable() => Localization.Instance.LocaleChanged += LocalizeBubble;

    protected override void OnDisable()
    {
        Localization.Instance.LocaleChanged -= LocalizeBubble;
        LeaveTheBoard();
    }

    protected override void OnDestroy()
    {
        // The sequences loop without end and their callbacks read positions from the board, so
        // they must not outlive this component.
        ResetAllTutorialSequences();
        ReleaseInterface();
    }

    private static SceneObject? FindNamedTarget(TierTutorial tutorial) =>
        string.IsNullOrWhiteSpace(tutorial.uiElementName)
            ? null
            : Stage.FindAll<UIRect>().Find(rect => rect.Object.Name == tutorial.uiElementName)?.Object;

    private static IEnumerable<SceneObject?> FindTaggedTargets(TierTutorial tutorial) =>
        string.IsNullOrWhiteSpace(tutorial.uiElementTag)
            ? []
            : Stage.Objects().Where(candidate => candidate.Tag == tutorial.uiElementTag);

    private void ShowStep(TierTutorial tutorial, M3Element? element)
    {
        _currentTutorial = tutorial;
        FollowTheBoard();
        EnableBlackout(tutorial.enableBlackout);
        SetBubbleText(tutorial);
        ShowBubble(tutorial, element);
    }

    private void ClearStep()
    {
        LeaveTheBoard();
        ReleaseInterface();
        RemoveHighlightMasks();
        Blackout.Object.SetActive(false);
        _currentTutorial = null;
    }

    private void EnableBlackout(bool enable)
    {
        HighlightsContainer.Object.SetActive(true);
        Blackout.Object.SetActive(true);
        // The blackout object is on for either value; only its colour tells a dimmed step from an
        // undimmed one.
        Blackout.Color = enable ? BlackoutEnableColor : BlackoutDisableColor;
    }

    private void EnableBlackoutInteraction(Action completeUITutorial)
    {
        // Detaching first keeps a repeated call from leaving two handlers, which would complete
        // the tutorial twice on one tap.
        DisableBlackoutInteraction();
        TapArea.Object.SetActive(true);
        TapArea.Clicked += _tapped = completeUITutorial;
    }
}
