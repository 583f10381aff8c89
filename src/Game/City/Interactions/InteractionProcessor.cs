/*
 * Runs one interaction from start to end as a routine begun in OnStart. Select or TakeFirst leaves
 * the choice in _confirmed and _index, Pay acts on it and sets _success, and _success then decides
 * the camera's way back, the delay, the rejoicing and the progress record. Speakers are paused
 * while the component is enabled, and input and the HUD are held through disposable scopes. State
 * lets others follow the progress from Preparing to Finished.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.City.Happiness;
using Zentor.City.Taps;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Services.Analytics;
using Zentor.Story.Speech;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using SelectorKeys = Zentor.UI.Prompts.SelectorPopup;

namespace Zentor.City.Interactions;

/// <summary>
/// Leads the player through one interaction with an object: the camera comes close, the player picks a variant and pays
/// for it, the variant is set and shown, and the camera goes back. It removes itself when it is over.
/// </summary>
public sealed class InteractionProcessor : Component
{
    public const string HideStateName = "__hide__";
    public const string ShowStateName = "__show__";
    public const string NoCoinsPopup = "no_coins";
    public const string SelectorPopup = "selector";

    private SpeakersDialoguesController? _speakersDialoguesController;
    private MapInputLocker? _inputLocker;
    private HUDScope? _hud;
    private PopupController? _selectorPopup;
    private bool _selected;
    private bool _confirmed;
    private int _index;
    private bool _success;

    public InteractionProcessorState State { get; private set; } = InteractionProcessorState.Preparing;

    /// <summary>
    /// Has to be assigned, with an Action of its own, before OnStart runs the routine.
    /// </summary>
    public InteractiveObject InteractiveObject { get; set; } = null!;

    public InteractionProcessorSettings? Settings { get; set; }

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    protected override void OnEnable()
    {
        _speakersDialoguesController = Stage.Find<SpeakersDialoguesController>();
        _speakersDialoguesController?.Pause(SpeakersDialoguesController.PauseFlag.Interaction);
    }

    protected override void OnStart() => StartRoutine(ProcessorRoutine());

    /// <summary>
    /// Releases what the routine still holds if the component is disabled midway. Both places set
    /// the fields to null after disposing, so a scope is not disposed twice.
    /// </summary>
    protected override void OnDisable()
    {
        _speakersDialoguesController?.Unpause(SpeakersDialoguesController.PauseFlag.Interaction);
        _inputLocker?.Dispose();
        _inputLocker = null;
        _hud?.Dispose();
        _hud = null;
    }

    private IEnumerator ProcessorRoutine()
    {
        var target = InteractiveObject;
        var action = target.Action!;
        var lowestPrice = InteractionUtility.GetLowestPrice(target);
        // When even the cheapest variant is out of reach, the routine ends before it locks input
        // or moves the camera, so there is nothing to undo.
        if (!Profile.EnoughCoins(lowestPrice))
        {
            yield return ShowNoCoins();
            Object.Destroy();
            yield break;
        }

        _inputLocker = new MapInputLocker(lockTapCaster: true, lockCamera: true, caller: "ProcessorRoutine");
        // Read before Pay sets the content, so it tells whether the object had a variant before
        // this interaction. An edit skips the delay, the rejoicing and the progress record.
        var isEdit = target.State.AcquiredContentIndices.Count > 0;
        // The camera stays put just when there is no selector and the first variant has nothing to
        // place in the scene.
        var focusOnInteractiveObject =
            !action.DisableSelection || action.Content.FirstOrDefault()?.Template is not null;
        // The HUD remains visible for an interaction that is free and does not move the camera.
        _hud = lowestPrice != 0 || focusOnInteractiveObject ? new HUDScope(hide: HUDElementType.All) : null;

        var cameraUtility = focusOnInteractiveObject ? Stage.Find<ZentorCameraUtility>() : null;
        if (cameraUtility is not null)
        {
            var duration = Settings?.ZoomInDuration ?? cameraUtility.DefaultDuration;
            cameraUtility.FocusOn(target.Object, duration, Settings?.ZoomInCurve, onFinished: null, cancellable: false);
            // Without a selector the routine waits for the camera to arrive; with one, the popup
            // may open while the camera is still moving.
            if (action.DisableSelection && duration > 0f)
                yield return Wait.Seconds(duration);
        }

        yield return action.DisableSelection ? TakeFirst() : Select(target, action);
        // A given-up choice leaves _confirmed false, so payment is skipped and the routine goes on
        // to the camera's return.
        if (_confirmed && _index >= 0)
            yield return Pay(target, action);

        if (cameraUtility is not null)
        {
            var camera = cameraUtility.Camera;
            // Without settings the camera utility's default applies; otherwise success and failure
            // each have their own duration.
            var duration =
                Settings is null ? ZentorCameraUtility.UseDefault
                : _success ? Settings.SuccessZoomOutDuration
                : Settings.DefaultZoomOutDuration;
            var curve = _success ? Settings?.SuccessZoomOutCurve : Settings?.DefaultZoomOutCurve;
            // Keeps the position and lowers the zoom by 1, so 3 becomes 2. Unlike the way in, this
            // move can be cancelled, and the routine does not wait for it.
            cameraUtility.MoveTo(
                camera.Position,
                camera.Zoom - 1f,
                duration,
                curve,
                onFinished: null,
                cancellable: true
            );
        }
        if (!isEdit && Settings is not null)
        {
            var delay = _success ? Settings.SuccessDelayAfterInteraction : Settings.DefaultDelayAfterInteraction;
            if (delay > 0f)
                yield return Wait.Seconds(delay);
        }

        if (!isEdit && _success)
            yield return Rejoice(target);
        // The HUD comes back after the rejoicing, so that it stays hidden throughout.
        _hud?.Dispose();
        _hud = null;

        if (_success && !isEdit)
            RecordProgress(target);

        // Finished stands for one frame before the component's object is destroyed, and input
        // stays locked during that frame.
        State = InteractionProcessorState.Finished;
        yield return null;
        _inputLocker?.Dispose();
        _inputLocker = null;
        Object.Destroy();
    }

    /// <summary>
    /// An iterator that ends at once, so that the caller can yield it in the same way as Select.
    /// </summary>
    private IEnumerator TakeFirst()
    {
        (_index, _confirmed) = (0, true);
        yield break;
    }

    private IEnumerator Select(InteractiveObject target, InteractiveAction action)
    {
        // The processor may start before the UI exists, and the popup needs its controller.
        yield return WaitForUI();
        var prices = Enumerable.Range(0, action.Content.Count).Select(i => InteractionUtility.GetPrice(target, i));
        var args = new PopupArgs()
            .Add(PopupArgs.ThemeKey, action.ShowSelectorOnLeft ? "left" : "right")
            .Add(SelectorKeys.ThumbnailsKey, action.Content.Select(content => content.Thumbnail).ToArray())
            .Add(SelectorKeys.PricesKey, prices.ToArray())
            .Add(SelectorKeys.DefaultIndexKey, target.State.ContentIndex)
            .Add(SelectorKeys.PreviewCallbackKey, (Action<int>)(index => Preview(target, action, index)))
            .Add(
                SelectorKeys.SelectionCallbackKey,
                (Action<bool, int>)((confirmed, index) => (_selected, _confirmed, _index) = (true, confirmed, index))
            );
        _selectorPopup = UIService.Instance.Controller!.ShowPopup(SelectorPopup, args);
        State = InteractionProcessorState.Selecting;
        // A popup closed from elsewhere, as by the back key, has given up the choice.
        var popup = _selectorPopup;
        // If the popup closes without a callback, _confirmed keeps its initial false, which counts
        // as a cancel. The comparison relies on the popup states from Closing onwards having the
        // higher values.
        yield return Wait.Until(() => _selected || popup.State >= PopupState.Closing);
        _selectorPopup.Close(immediately: false);
        // The preview goes even after a confirmed choice, since Pay sets the real content.
        target.ResetPreview();
    }

    private static void Preview(InteractiveObject target, InteractiveAction action, int index)
    {
        // An index out of range, or a variant without a template, leaves the current preview as it
        // is.
        if (action.Content.ElementAtOrDefault(index) is { Template: not null } content)
            target.PreviewContent(content);
    }

    private IEnumerator Pay(InteractiveObject target, InteractiveAction action)
    {
        // The first check covered the cheapest variant alone: with 100 coins and prices of 50 and
        // 150 the selector opens, but choosing the second ends here.
        var price = InteractionUtility.GetPrice(target, _index);
        if (!Profile.EnoughCoins(price))
        {
            yield return ShowNoCoins();
            yield break;
        }

        // Collected before SetContent, so these are the animators of the content being replaced.
        var hideAnimators = target.ContentAnimators(HideStateName);
        if (hideAnimators.Count > 0)
        {
            target.ResetPreview();
            yield return Replayed(hideAnimators, HideStateName);
        }
        // Time passes while the hide clips play, so the spending can still fail. The clips are
        // then stopped, and _success stays false.
        if (!Profile.SpendCoins(price))
        {
            hideAnimators.ForEach(animator => animator.Stop(HideStateName));
            yield break;
        }
        ZentorAnalytics.CoinsSpend("interaction", price);
        // The world that holds the look is written before the profile that has paid for it: a kill between the two
        // leaves the look and the coins, never the coins taken for nothing.
        target.SetContent(_index);
        UserDataManager.Instance.SaveProfile();
        _success = true;
        State = InteractionProcessorState.Animating;

        // The new content gets a frame before its show animators are looked up.
        yield return null;
        var content = action.Content.ElementAtOrDefault(_index);
        var own = target.Get<SimpleAnimation>();
        var showAnimators = target.ContentAnimators(ShowStateName);
        var added = content?.ShowAnimation is { } clip && own is not null;
        // The variant's clip plays on the object's own animator alongside the content's animators.
        // The temporary state is removed afterwards, so that the next variant can add its clip
        // under the same name.
        if (added)
        {
            own!.AddState(content!.ShowAnimation!, ShowStateName);
            showAnimators.Insert(0, own);
        }
        yield return Replayed(showAnimators, ShowStateName);
        if (added)
            own!.RemoveState(ShowStateName);
    }

    private IEnumerator Rejoice(InteractiveObject target)
    {
        // Each missing piece, from the settings to the speakers in the stage, ends the routine
        // quietly without rejoicing.
        if (
            Settings is not { } settings
            || target.Get<HappinessAnimationConfig>() is not { ShowAnimation: true }
            || string.IsNullOrWhiteSpace(settings.HappinessCharacterName)
            || string.IsNullOrWhiteSpace(settings.HappinessAnimationStateName)
            || Stage.Find<SpeakersAnimatorsController>() is not { } speakers
        )
            yield break;
        yield return speakers.RunAnimationRoutine(
            settings.HappinessCharacterName,
            settings.HappinessAnimationStateName
        );
    }

    private static void RecordProgress(InteractiveObject target)
    {
        var worldId = WorldsManager.Instance.ActiveWorldID ?? "";
        // World "town" and object "bench" give "town_bench"; without an active world it is
        // "_bench".
        Profile.LastProgressCheckpoint = $"{worldId}_{target.ID}";
        ProfileManager.Instance.Save();
        StateManager.Runtime.PendingCompletedTasks.Add(new TabletTask(target.ID, worldId));
    }

    private static IEnumerator ShowNoCoins()
    {
        yield return WaitForUI();
        var popup = UIService.Instance.Controller!.ShowPopup(NoCoinsPopup, new PopupArgs().ConfigureForNewMeta());
        // Waits until the popup is fully closed, so the caller does not go on while it is still on
        // the screen.
        yield return popup.WaitTillClosed();
    }

    private static IEnumerator WaitForUI()
    {
        while (UIService.Instance.Controller is null)
            yield return null;
    }

    /// <summary>Replays the state on every player and waits until each has played it to its end.</summary>
    internal static IEnumerator Replayed(IReadOnlyList<SimpleAnimation> animators, string state)
    {
        if (animators.Count == 0)
            yield break;
        foreach (var animator in animators)
            animator.Replay(state);
        // A clip of zero length already counts as finished in the loop below, so this gives it one
        // frame of its own.
        if (animators.Any(animator => animator.GetState(state)?.Length == 0f))
            yield return null;
        // An animator destroyed while it plays drops out of the wait, which would otherwise depend
        // on an object that is gone.
        while (animators.Any(animator => animator.IsAlive() && !animator.IsFinishedOrZeroLength(state)))
            yield return null;
    }
}
