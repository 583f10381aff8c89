/*
 * Keeps one dialog popup in step with a running conversation. ShowLine reuses the open popup while
 * the style is unchanged, and otherwise CreateNewPopup destroys it, opens another and replays the
 * recorded moods, moves and speaker. The popup hands back its setters through the hooks in
 * DialogArgs; they are kept as callbacks and dropped when the popup is detached, after which such
 * changes are only recorded. CloseDialog sets State to Closing, and OnPopupClosed sets it to
 * Closed. Tasks pass through a queue to a popup of their own, which closes along with the dialog.
 */
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Worlds;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Tablet;

namespace Zentor.Story.Dialogues;

/// <summary>
/// Opens the dialog popup of each line's style, and remembers the moods, moves and speaker, so that a popup opened
/// afresh, for a new style or after a skip, looks as the last one did.
/// </summary>
public sealed class DialogPopupManager(
    Dictionary<string, DialogActor> actors,
    List<string> leftActors,
    List<string> rightActors,
    bool newDialoguePopup
)
{
    public const string DefaultStyle = "default";
    public const string NewDefaultStyle = "default_new";
    public const string InSceneStyle = "in_scene";
    public const string ActorObjectsKey = "actor_objects";
    public const string TaskPopupName = "tablet_new_task";

    private readonly Dictionary<string, string> _actorMoods = [];
    private readonly Dictionary<string, string> _defaultMoods = [];
    private readonly Dictionary<string, string> _moves = [];
    private readonly Queue<string> _tasksQueue = [];
    private string? _activeDialogStyle;
    private string? _activeActor;
    private Action<string>? _setActiveActorCallback;
    private Action<DialogPage[]>? _setPagesCallback;
    private Action<string, string>? _setActorMoodCallback;
    private Action<string, string>? _setActorDefaultMoodCallback;
    private Action<string, string>? _moveActorCallback;
    private Action<string>? _overrideNextActorName;
    private Action? _resetActorNameOverride;
    private TabletNewTaskPopup? _taskPopup;

    public enum DialogState
    {
        Open = 0,
        Closing = 1,
        Closed = 2,
    }

    /// <summary>The player tapped past the last page of a line.</summary>
    public event Action? NextDialogRequested;

    public event Action? DialogSkipped;

    public DialogState State { get; private set; } = DialogState.Closed;

    /// <summary>The popup of the current line, while one is open.</summary>
    public DialogController? ActiveDialog { get; private set; }

    /// <summary>
    /// A line in the scene takes "in_scene" whatever newDialoguePopup says; the flag only chooses
    /// between the other two styles.
    /// </summary>
    public static string GetStyle(bool inScene, bool newDialoguePopup) =>
        inScene ? InSceneStyle
        : newDialoguePopup ? NewDefaultStyle
        : DefaultStyle;

    /// <summary>Shows the line and then makes its speaker the active one.</summary>
    public void ShowLine(string actor, string text, bool inScene)
    {
        // Cleared first, so that a popup opened for this line does not start by making the
        // previous speaker active.
        _activeActor = null;
        ShowLine(text, inScene);
        SetActiveActor(actor);
    }

    public void CloseDialog()
    {
        if (ActiveDialog is null)
            return;
        // Set before the popup is destroyed, because a dialog no longer alive reports its end at
        // once: the other order would overwrite Closed with Closing, and whoever waits for Closed
        // would wait on.
        State = DialogState.Closing;
        DestroyActivePopup(immediately: false);
    }

    public void Destroy() => DestroyActivePopup(immediately: true);

    public void SetActorMood(string actor, string mood)
    {
        // Recorded even with no popup open; the last mood for an actor replaces the earlier one,
        // and ShowSceneSoFar applies it to the next popup.
        _actorMoods[actor] = mood;
        _setActorMoodCallback?.Invoke(actor, mood);
    }

    public void SetActorDefaultMood(string actor, string mood)
    {
        _defaultMoods[actor] = mood;
        _setActorDefaultMoodCallback?.Invoke(actor, mood);
    }

    public void MoveActor(string actor, string option)
    {
        _moves[actor] = option;
        if (State != DialogState.Closed)
            _moveActorCallback?.Invoke(actor, option);
    }

    public void SetActiveActor(string actor)
    {
        // Someone hidden who speaks again is not to be hidden in the next popup.
        if (_moves.TryGetValue(actor, out var move) && move == nameof(DialogController.MoveOption.Hide))
            _moves.Remove(actor);
        _activeActor = actor;
        _setActiveActorCallback?.Invoke(actor);
    }

    public void OverrideNextActorName(string nameKey) => _overrideNextActorName?.Invoke(nameKey);

    public void ResetNameOverride() => _resetActorNameOverride?.Invoke();

    /// <summary>Announces a task: an object's id in the active world, or a world's id and an object's id.</summary>
    public void ShowTask(string param)
    {
        if (string.IsNullOrWhiteSpace(param))
            return;
        _tasksQueue.Enqueue(param);
        // Only a task that finds the queue empty and no task popup showing opens one; a task that
        // comes while the popup is up is added to it directly.
        if (_tasksQueue.Count == 1 && (!_taskPopup.IsAlive() || _taskPopup.State == PopupState.Closed))
        {
            UIService.Instance.RunWithUI(ui =>
            {
                _taskPopup = ui.ShowPopup(TaskPopupName) as TabletNewTaskPopup;
                DrainTasks();
            });
        }
        else
        {
            DrainTasks();
        }
    }

    private void ShowLine(string text, bool inScene)
    {
        var style = GetStyle(inScene, newDialoguePopup);
        // Detaching a popup clears the style, so a line that comes while the old popup is still
        // fading opens a new one, although State is Closing and not yet Closed.
        if (State == DialogState.Closed || style != _activeDialogStyle)
            CreateNewPopup(text, style);
        else
            _setPagesCallback?.Invoke([new DialogPage(text)]);
    }

    private void CreateNewPopup(string text, string style)
    {
        DestroyActivePopup(immediately: true);
        var args = DialogArgs();
        // Assigned only after the old popup is destroyed, since that step resets the style to
        // null.
        _activeDialogStyle = style;

        UIService.Instance.RunWithUI(ui =>
        {
            var dialog = ui.ShowDialog(text, style, args);
            ActiveDialog = dialog;
            // The handler captures its own dialog, so that OnPopupClosed can tell a late end of an
            // older popup from the end of the current one.
            dialog.Closed += () => OnPopupClosed(dialog);
        });

        // Runs after ShowDialog because it needs the new popup's setters; a setter that has not
        // been handed over is passed over, and the record stays for a later popup.
        ShowSceneSoFar();
        // Comes last, because destroying the previous popup may have just set the state to Closed.
        State = DialogState.Open;
    }

    /// <summary>The actors, and the hooks by which the dialog hands over its setters and tells of its end.</summary>
    private PopupArgs DialogArgs()
    {
        // The popup calls each of the "fetch" hooks with a setter of its own, and the hook stores
        // it in the matching field. The lists of left and right actors are passed only when they
        // hold someone.
        var args = new PopupArgs().Add(ActorObjectsKey, actors);
        if (leftActors.Count > 0)
            args.Add(DialogController.LeftActorsKey, leftActors);
        if (rightActors.Count > 0)
            args.Add(DialogController.RightActorsKey, rightActors);
        return args.Add(DialogController.AutoCloseKey, false)
            .Add(
                DialogController.FetchSetActiveActorKey,
                (Action<Action<string>>)(setter => _setActiveActorCallback = setter)
            )
            .Add(
                DialogController.FetchSetPagesKey,
                (Action<Action<DialogPage[]>>)(setter => _setPagesCallback = setter)
            )
            .Add(
                DialogController.FetchSetActorMoodKey,
                (Action<Action<string, string>>)(setter => _setActorMoodCallback = setter)
            )
            .Add(
                DialogController.FetchMoveActorKey,
                (Action<Action<string, string>>)(setter => _moveActorCallback = setter)
            )
            .Add(
                DialogController.FetchSetActorDefaultMoodKey,
                (Action<Action<string, string>>)(setter => _setActorDefaultMoodCallback = setter)
            )
            .Add(
                DialogController.OverrideNextActorNameKey,
                (Action<Action<string>>)(setter => _overrideNextActorName = setter)
            )
            .Add(DialogController.ResetNameOverrideKey, (Action<Action>)(setter => _resetActorNameOverride = setter))
            .Add(DialogController.NoMorePagesCallbackKey, (Action)(() => NextDialogRequested?.Invoke()))
            .Add(DialogController.SkippedCallbackKey, (Action)(() => DialogSkipped?.Invoke()));
    }

    /// <summary>Gives a new popup the moods, places and speaker that the dialogue has set so far.</summary>
    private void ShowSceneSoFar()
    {
        foreach (var (actor, mood) in _defaultMoods)
            _setActorDefaultMoodCallback?.Invoke(actor, mood);
        foreach (var (actor, mood) in _actorMoods)
            _setActorMoodCallback?.Invoke(actor, mood);
        foreach (var (actor, option) in _moves)
            _moveActorCallback?.Invoke(actor, option);
        if (_activeActor is not null)
            _setActiveActorCallback?.Invoke(_activeActor);
    }

    private void DestroyActivePopup(bool immediately)
    {
        // A popup is detached only once, so a second close or destroy finds nothing here and
        // leaves the fading popup to finish.
        if (ActiveDialog is not { } dialog)
            return;
        (_setActiveActorCallback, _setPagesCallback, _setActorMoodCallback, _setActorDefaultMoodCallback) = (
            null,
            null,
            null,
            null
        );
        (_moveActorCallback, _overrideNextActorName, _resetActorNameOverride) = (null, null, null);
        _activeDialogStyle = null;
        // Cleared before the close, so that OnPopupClosed finds no other active dialog and can set
        // the state to Closed, whether the end comes at once or after a fade.
        ActiveDialog = null;
        if (dialog.IsAlive())
            dialog.Close(immediately);
        else
            OnPopupClosed(dialog);
    }

    private void OnPopupClosed(DialogController dialog)
    {
        // A popup that fades out while the next line has already opened another says nothing of that one.
        if (ActiveDialog is not null && ActiveDialog != dialog)
            return;
        // The comparison relies on the order of PopupState: only a task popup in a state below
        // Closing is told to close, so one already on its way out is left alone.
        if (_taskPopup.IsAlive() && _taskPopup.State < PopupState.Closing)
            _taskPopup.Close();
        State = DialogState.Closed;
    }

    private void DrainTasks()
    {
        while (_tasksQueue.TryDequeue(out var text))
        {
            // One part is an object in the active world, two are a world and an object: "well"
            // gives ("", "well") when no world is active, and "town well" gives ("town", "well").
            var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var (worldId, objectId) =
                parts.Length == 1 ? (WorldsManager.Instance.ActiveWorldID ?? "", parts[0]) : (parts[0], parts[1]);
            _taskPopup?.AddTask(new TabletTaskViewModel(new TabletTask(objectId, worldId)));
        }
    }
}
