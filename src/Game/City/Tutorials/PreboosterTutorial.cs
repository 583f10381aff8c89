using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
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

    public UnlockQueue UnlockQueue { get; set; } = new();

    /// <summary>The boosts tried, in order; the first that is free on the level is taught.</summary>
    public List<PreboosterType> Preboosters { get; set; } = [];

    public float ShowTintDuration { get; set; } = 1f;

    public float HideTintDuration { get; set; } = 0.5f;

    public string ActivateBombAndLineText { get; set; } = "";

    public string ActivateLightningText { get; set; } = "";

    public string ActivateDoubleKitesText { get; set; } = "";

    public string PlayLevelText { get; set; } = "";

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

        // A boost that is free is switched on by the popup and cannot be switched off, so it is not made to be
        // switched on again: once the bubble has been read, the tutorial moves on to the play button.
        yield return Wait.Until(() => UIService.Instance.Controller is not null);
        var ui = UIService.Instance.Controller!;
        try
        {
            _bubble = ShowBubble(ui, GetActivationText(type));
            ui.Highlighter.Highlight(button.Object, ShowTintDuration);
            yield return Wait.Seconds(ShowTintDuration);
            yield return Wait.Until(() => button.Activated);

            _bubble.Close();
            _bubble = ShowBubble(ui, PlayLevelText);
            ui.Highlighter.ResetHighlight(HideTintDuration);
            yield return Wait.Until(() => Popup.State >= PopupState.Closing);
        }
        finally
        {
            if (_bubble.IsAlive())
                _bubble.Close();
        }
    }

    private static PopupController ShowBubble(UIController ui, string text) =>
        ui.ShowPopup(
            BubblePopup,
            new PopupArgs()
                .Add(TutorialPopup.TextKey, text)
                .Add(TutorialPopup.PositionKey, TutorialPopup.BubblePosition.Top)
                .Add(TutorialPopup.OverlayKey, true)
        );
}
