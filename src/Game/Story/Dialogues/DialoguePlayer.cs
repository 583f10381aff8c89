using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Analytics;
using Zentor.Story.Dialogues.Operations;
using Zentor.Story.Dialogues.Scripts;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Hud;
using Operation = Zentor.Story.Dialogues.Operations.Operation;

namespace Zentor.Story.Dialogues;

/// <summary>
/// Plays one conversation, once: loads its people's portraits, then turns each command into an operation and waits for
/// it, unless it was marked to run alongside. A skip closes the popup and passes over the lines up to the next command
/// that needs the player's eyes.
/// </summary>
public sealed class DialoguePlayer : Component
{
    public const string ScreenName = "dialog";
    public const string ActorKeyPrefix = "actor-";

    /// <summary>Every HUD element but the settings button and the letterbox.</summary>
    public const HUDElementType HiddenHud =
        HUDElementType.All & ~HUDElementType.SettingsButton & ~HUDElementType.Letterbox;

    private readonly List<Operation> _activeParallelOperations = [];
    private readonly Dictionary<string, DialogActor> _actorsCollection = [];
    private readonly List<AssetHandle<DialogActor>> _loads = [];
    private ProfileProviderObject? _profileProvider;
    private DialogPopupManager? _popupManager;
    private DialogueData _data = new();
    private int _command;
    private bool _skipNextLines;
    private HUDScope? _hudScope;
    private int _analyticsLine;
    private bool _analyticsSkipped;
    private float _lineSwitchTime;
    private float _totalTime;
    private bool _newDialoguePopup;
    private Operation? _currentOperation;
    private bool _isTimingScreen;
    private bool _isReleased;

    public event Action<DialoguePlayer>? Finished;

    /// <summary>The player was destroyed before its last command began, and so never finishes.</summary>
    internal event Action<DialoguePlayer>? CutOff;

    public enum PlayerState
    {
        Waiting = 0,
        Playing = 1,
        Finishing = 2,
        Finished = 3,
    }

    public string? DialogueName { get; private set; }

    public PlayerState State { get; private set; }

    /// <summary>Lines shown so far, and whether the player skipped: what the end of the dialogue reports.</summary>
    public (int Lines, bool Skipped) Progress => (_analyticsLine, _analyticsSkipped);

    public Wait WaitTillFinished() => Wait.Until(() => State == PlayerState.Finished);

    /// <exception cref="InvalidOperationException">The player has played already.</exception>
    public void Play(string name, DialogueData data, ProfileProviderObject? profileProvider, bool newDialoguePopup)
    {
        if (State != PlayerState.Waiting)
            throw new InvalidOperationException("Playback already started.");
        (DialogueName, _data, _profileProvider, _newDialoguePopup) = (name, data, profileProvider, newDialoguePopup);
        _command = 0;
        State = PlayerState.Playing;
        _hudScope = new HUDScope(hide: HiddenHud);
        ScreenTimeService.Instance.Start(ScreenName);
        _isTimingScreen = true;
        StartRoutine(PlaybackRoutine());
    }

    /// <summary>Reports the dialogue, closes its popup and, if asked to, finishes once the popup is gone.</summary>
    public void Stop(bool waitForClosingPopup)
    {
        if (State is PlayerState.Finishing or PlayerState.Finished)
            return;
        var fastRead = _totalTime / MathF.Max(1f, _analyticsLine - 1) < 1f;
        ZentorAnalytics.DialogueFinished(DialogueName ?? "", _analyticsLine, _analyticsSkipped, fastRead);

        State = PlayerState.Finishing;
        _popupManager?.CloseDialog();
        _hudScope?.Dispose();
        _hudScope = null;
        if (
            waitForClosingPopup
            && _popupManager is { State: not DialogPopupManager.DialogState.Closed }
            && Object.ActiveInHierarchy
        )
            StartRoutine(FinishWhenClosed());
        else
            OnFinished();
    }

    protected override void OnDisable()
    {
        if (State != PlayerState.Playing)
            return;
        if (_currentOperation is { } operation && !operation.IsFinished())
            operation.Dispose();

        // Cut off before its last command began, it ends without a word; after, its callers still hear of it.
        if (_command >= _data.Commands.Count)
            Stop(waitForClosingPopup: false);
    }

    protected override void OnDestroy()
    {
        switch (State)
        {
            // Its lines were over and only its popup was still fading: its callers hear of the end all the same.
            case PlayerState.Finishing:
                OnFinished();
                break;
            // Cut off earlier, it says nothing of an end, but takes down its popup and gives back what it took.
            case PlayerState.Playing:
                _popupManager?.Destroy();
                _hudScope?.Dispose();
                _hudScope = null;
                Release();
                var cutOff = CutOff;
                CutOff = null;
                cutOff?.Invoke(this);
                break;
        }
    }

    private IEnumerator PlaybackRoutine()
    {
        yield return FetchActors();
        _popupManager = new DialogPopupManager(
            _actorsCollection,
            _data.LeftActors,
            _data.RightActors,
            _newDialoguePopup
        );

        while (_command < _data.Commands.Count)
        {
            var command = _data.Commands[_command++];
            if (!IsToRun(command))
                continue;

            var operation = Execute(command);
            if (command.Parallel)
            {
                _activeParallelOperations.Add(operation);
                continue;
            }
            if (operation.IsFinished())
                continue;

            while (!operation.IsFinished())
            {
                operation.Update(Time.Delta);
                yield return null;
            }
            if (operation.ShouldStopPlayback())
            {
                Stop(waitForClosingPopup: true);
                yield break;
            }
            yield return operation.ShouldSkipDialogue() ? SkipLines(_popupManager) : null;
        }

        yield return null;
        Stop(waitForClosingPopup: true);
    }

    /// <summary>
    /// Counts a line, and tells whether the command runs: a line skipped only names its speaker, and a command at
    /// which a skipped conversation comes back to the screen ends the skipping.
    /// </summary>
    private bool IsToRun(DialogueCommand command)
    {
        if (command.Type == DialogueCommandType.Say && !_analyticsSkipped)
            CountLine();
        if (command.Type == DialogueCommandType.Say && _skipNextLines)
        {
            _popupManager!.SetActiveActor(command.Actor ?? "");
            return false;
        }
        if (command.IsInterruptsSkip())
            _skipNextLines = false;
        return WillExecute(command);
    }

    /// <summary>Skips the lines to come: their popup closes, and the next command runs a frame after it goes.</summary>
    private IEnumerator SkipLines(DialogPopupManager popup)
    {
        _analyticsSkipped = _skipNextLines = true;
        popup.CloseDialog();
        while (popup.State != DialogPopupManager.DialogState.Closed)
            yield return null;
        yield return null;
    }

    private void CountLine()
    {
        if (_lineSwitchTime != 0f)
            _totalTime += Time.Now - _lineSwitchTime;
        _lineSwitchTime = Time.Now;
        _analyticsLine++;
    }

    private IEnumerator FetchActors()
    {
        yield return null;
        _actorsCollection.Clear();
        var pending = 0;
        foreach (var name in _data.LeftActors.Concat(_data.RightActors))
        {
            if (string.IsNullOrWhiteSpace(name))
                continue;
            var load = AssetLibrary.LoadAsync<DialogActor>(ActorKeyPrefix + name);
            pending++;
            load.Completed += () =>
            {
                if (load.Result is { } actor && !_isReleased)
                {
                    _actorsCollection[actor.Name] = actor;
                    _loads.Add(load);
                }
                else
                {
                    load.Release();
                }
                pending--;
            };
        }
        while (pending > 0)
            yield return null;
    }

    private static bool WillExecute(DialogueCommand command) =>
        command.Type is DialogueCommandType.SetLocation or DialogueCommandType.ShowTutorial
        || StaticPreferences.IsDialoguesEnabled();

    private Operation Execute(DialogueCommand command)
    {
        var manager = _popupManager!;
        Operation operation = command.Type switch
        {
            DialogueCommandType.Say => new SayOperation(_profileProvider),
            DialogueCommandType.Mood => new PrimitiveOperation(() =>
                manager.SetActorMood(command.Actor ?? "", command.Value ?? "")
            ),
            DialogueCommandType.SceneAnimation => new PlaySceneAnimationOperation(),
            DialogueCommandType.CloseDialog => new PrimitiveOperation(manager.CloseDialog),
            DialogueCommandType.SetLocation => new SetLocationOperation(),
            DialogueCommandType.ShowTutorial => new ShowTutorialOperation(),
            DialogueCommandType.Wait => new WaitOperation(),
            DialogueCommandType.ReadInput => new HandleInputOperation(_profileProvider),
            DialogueCommandType.OverrideName => new OverrideNameOperation(),
            DialogueCommandType.ResetNameOverride => new ResetNameOverride(),
            DialogueCommandType.Move => new PrimitiveOperation(() =>
                manager.MoveActor(command.Actor ?? "", command.Value ?? "")
            ),
            DialogueCommandType.DefaultMood => new PrimitiveOperation(() =>
                manager.SetActorDefaultMood(command.Actor ?? "", command.Value ?? "")
            ),
            DialogueCommandType.ShowTask => new PrimitiveOperation(() => manager.ShowTask(command.Value ?? "")),
            _ => throw new InvalidOperationException("Unknown command type: " + command.Type),
        };
        operation.Execute(manager, command);
        _currentOperation = operation;
        return operation;
    }

    private IEnumerator FinishWhenClosed()
    {
        while (_popupManager?.State is not (null or DialogPopupManager.DialogState.Closed))
            yield return null;
        OnFinished();
    }

    private void OnFinished()
    {
        State = PlayerState.Finished;
        var finished = Finished;
        Finished = null;
        finished?.Invoke(this);
        Release();
        if (this.IsAlive())
            Object.Destroy();
    }

    /// <summary>Stops the screen's time and lets go of the portraits, once; one loaded later goes at once.</summary>
    private void Release()
    {
        if (_isReleased)
            return;
        _isReleased = true;
        if (_isTimingScreen)
            ScreenTimeService.Instance.Stop(ScreenName);
        _isTimingScreen = false;
        foreach (var load in _loads)
            load.Release();
        _loads.Clear();
        _actorsCollection.Clear();
    }
}
