/*
 * Polls for its condition in a routine that lives as long as the component is enabled. OnEnable
 * starts CheckRoutine, which asks IsTriggered frame by frame and hands over to Show once it holds;
 * Show looks up the DialogueController, gives way to a running conversation, waits out the delay
 * and spawns the player. Two marks stop repeats: `_shown` ends the polling of this instance, and
 * the profile's ShownDialogs, written when the player raises Finished, holds back a dialogue that
 * does not repeat.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.PlayerData.Profiles;

namespace Zentor.Story.Dialogues;

/// <summary>
/// Starts a dialogue when its scene object appears, or when the building it stands on is unlocked or finished: once a
/// profile, counted when the dialogue has played to its end, unless it repeats.
/// </summary>
public sealed class DialogueTrigger : Component
{
    private CityBuildingController? _cityBuilding;
    private DialogueController? _dialogueController;
    /// <summary>
    /// Never goes back to false, so even with Repeat one component instance starts its dialogue
    /// once; Repeat lifts only the profile check.
    /// </summary>
    private bool _shown;
    private Routine? _checkRoutine;

    public enum DialogueTriggerType
    {
        Appear = 0,
        BuildingUnlocked = 2,
        BuildingFinished = 3,
    }

    public ProfileProviderObject ProfileProvider { get; set; } = new();

    public DialogueTriggerType Type { get; set; }

    public bool Repeat { get; set; }

    public DialogueObject? Dialogue { get; set; }

    /// <summary>Seconds to wait before the dialogue starts.</summary>
    public float ShowDelay { get; set; }

    public bool IsTriggered()
    {
        if (Dialogue is null || WasShown())
            return false;
        return Type switch
        {
            DialogueTriggerType.Appear => IsActiveAndEnabled,
            DialogueTriggerType.BuildingUnlocked => _cityBuilding.IsAlive() && _cityBuilding.IsUnlocked(),
            DialogueTriggerType.BuildingFinished => _cityBuilding.IsAlive() && _cityBuilding.IsCompleted(),
            _ => false,
        };
    }

    protected override void OnCreate() => _cityBuilding = Get<CityBuildingController>();

    protected override void OnEnable()
    {
        if (Dialogue is null || WasShown())
            return;
        _checkRoutine = StartRoutine(CheckRoutine());
    }

    protected override void OnDisable()
    {
        _checkRoutine?.Stop();
        _checkRoutine = null;
    }

    /// <summary>
    /// Reads the dialogue's name, so callers check Dialogue for null first.
    /// </summary>
    private bool WasShown() => !Repeat && ProfileProvider.Profile.ShownDialogs.Contains(Dialogue!.Name);

    private IEnumerator CheckRoutine()
    {
        while (!_shown)
        {
            if (IsTriggered())
                yield return Show();
            yield return null;
        }
    }

    private IEnumerator Show()
    {
        _dialogueController = _dialogueController.OrNull() ?? Stage.Find<DialogueController>();
        if (_dialogueController is null)
        {
            // Without a controller the trigger gives up for good, as this flag ends the loop in
            // CheckRoutine.
            _shown = true;
            yield break;
        }
        // `_shown` stays false here, so CheckRoutine tries again on a later frame and the dialogue
        // queues behind the running one.
        if (_dialogueController.ActivePlayers.Count > 0)
            yield break;
        if (ShowDelay > 0f)
        {
            yield return Wait.Seconds(ShowDelay);
            // Another conversation may have begun during the delay; the next try then waits the
            // full delay again.
            if (_dialogueController.ActivePlayers.Count > 0)
                yield break;
        }

        _shown = true;
        // The local keeps the callback on the dialogue that was started, even if the property
        // changes before it ends.
        var dialogue = Dialogue!;
        _dialogueController.SpawnPlayer(dialogue).Finished += _ =>
        {
            ProfileProvider.Profile.ShownDialogs.Add(dialogue.Name);
            ProfileProvider.Save();
        };
    }
}
