using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Boosters;
using Zentor.GameFlow.Match.Start;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Tutorials;

namespace Zentor.City.Tutorials;

/// <summary>
/// Teaches a level-start boost on the level where it is given for free: what it does, and then to play.
/// It lives on the level's start popup.
/// </summary>
public sealed class PreboosterTutorial : Component
{
    public const string BubblePopup = "tutorial_popup";

    private PopupController? _bubble;

    public StartLevelPopup Popup { get; set; } = null!;

    /// <summary>
    /// The one who speaks the bubble, standing beside the popup: she steps out of the picture while her bubble is up,
    /// so that she is not seen twice.
    /// </summary>
    public SceneObject? Speaker { get; set; }

    public UnlockQueue UnlockQueue { get; set; } = new();

    /// <summary>The boosts tried, in order; the first that is free on the level is taught.</summary>
    public List<PreboosterType> Preboosters { get; set; } = [];

    public float ShowTintDuration { get; set; } = 1f;

    public float HideTintDuration { get; set; } = 0.5f;

    /// <summary>How long the explanation of the boost stays when nothing is tapped.</summary>
    public float ReadSeconds { get; set; } = 6f;

    public string ActivateBombAndLineText { get; set; } = "";

    public string ActivateLightningText { get; set; } = "";

    public string ActivateDoubleKitesText { get; set; } = "";

    public string PlayLevelText { get; set; } = "";

    /// <summary>
    /// Where the boost is explained, unless there is room clear of the popup: over its title, so that the boost and the
    /// play button that the lesson leads to stay in sight.
    /// </summary>
    public TutorialPopup.BubblePosition ExplanationPosition { get; set; } = TutorialPopup.BubblePosition.Top;

    /// <summary>Where the player is asked to play, unless there is room clear of the popup.</summary>
    public TutorialPopup.BubblePosition PlayPosition { get; set; } = TutorialPopup.BubblePosition.Top;

    /// <summary>
    /// The popup's panel, with its title, goals, boosts and play button: all that the player reads before playing, and
    /// what the bubble that asks for play stands clear of wherever the window leaves room.
    /// </summary>
    public UIRect? Panel { get; set; }

    public string GetActivationText(PreboosterType type) =>
        type switch
        {
            PreboosterType.SpawnLineAndBomb => ActivateBombAndLineText,
            PreboosterType.SpawnLightning => ActivateLightningText,
            PreboosterType.DoubleKites => ActivateDoubleKitesText,
            _ => "",
        };

    public void StartTutorial(PreboosterType type) => StartRoutine(TutorialRoutine(type));

    protected override void OnStart()
    {
        foreach (var type in Preboosters)
        {
            if (UnlockQueue.IsPreboosterFree(type, Popup.Level))
            {
                StartTutorial(type);
                return;
            }
        }
    }

    private IEnumerator TutorialRoutine(PreboosterType type)
    {
        var button = Popup
            .Object.GetAllInChildren<PreboosterView>(includeInactive: true)
            .Find(view => view.Prebooster.Type == type);
        if (button is null)
            yield break;
        Speaker?.SetActive(false);

        // A boost that is free is switched on by the popup and cannot be switched off, so it is not made to be
        // switched on again: once the bubble has been read, the tutorial moves on to the play button.
        yield return Wait.Until(() => UIService.Instance.Controller is not null);
        var ui = UIService.Instance.Controller!;

        // The bubble leaves with its popup at once: the popup closes for a boost's purchase and comes back as a new one,
        // whose own lesson would otherwise speak over this one's bubble.
        Popup.Closing += CloseBubble;
        try
        {
            _bubble = ShowBubble(ui, GetActivationText(type), ExplanationPosition, Panel);
            // The highlighter lifts layers out of its shade, and the boost is drawn in the popup's: with none of its
            // own, nothing would be lifted and the shade would not come.
            button.Object.GetOrAdd<Canvas>();
            ui.Highlighter.Highlight(button.Object, ShowTintDuration);
            var tinted = 0f;
            yield return Wait.Until(() => IsOver || (tinted += Time.RealDelta) >= ShowTintDuration);
            yield return Wait.Until(() => IsOver || button.Activated);

            // The free boost is on from the start, so the explanation stays until a tap or until it has been read.
            var read = 0f;
            yield return Wait.Until(() => Mouse.WasPressed() || (read += Time.RealDelta) >= ReadSeconds || IsOver);

            ui.Highlighter.ResetHighlight(HideTintDuration);
            if (IsOver)
                yield break;
            _bubble.Close();

            // The shade takes the tap that ends the explanation, so no locked boost's tooltip opens from it; one that
            // is up all the same is read before the player is asked to play, whose bubble would come up under it.
            yield return Wait.Until(() => IsOver || !Mouse.IsHeld());
            yield return null;
            yield return Wait.Until(() => IsOver || !ui.IsTooltipOpen);
            if (IsOver)
                yield break;
            // The text counts the boosts that will be waiting, and another one chosen meanwhile is counted too.
            _bubble = ShowBubble(ui, PlayLevelText, PlayPosition, Panel, Popup.ActivatedCount);
            Popup.ActivatedChanged += CountBoosts;
            yield return Wait.Until(() => IsOver);
        }
        finally
        {
            Popup.ActivatedChanged -= CountBoosts;
            CloseBubble();
        }
    }

    private bool IsOver => Popup.State >= PopupState.Closing;

    private void CountBoosts()
    {
        if (_bubble.IsAlive() && _bubble is TutorialPopup bubble)
            bubble.SetCount(Popup.ActivatedCount);
    }

    private void CloseBubble()
    {
        if (_bubble.IsAlive())
            _bubble.Close();
    }

    private static PopupController ShowBubble(
        UIController ui,
        string text,
        TutorialPopup.BubblePosition position,
        UIRect? keepOff = null,
        int? count = null
    )
    {
        var args = TutorialPopup
            .Args(text, position)
            .Add(TutorialPopup.OverlayKey, true)
            .Add(TutorialPopup.KeepOffKey, keepOff);
        if (count is { } counted)
            args.Add(TutorialPopup.CountKey, counted);
        return ui.ShowPopup(BubblePopup, args);
    }
}
