using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Navigation;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story;
using Zentor.Story.Cutscenes;
using Zentor.Story.Dialogues;
using Zentor.UI.Framework;

namespace Zentor.UI.LocationSequence;

/// <summary>
/// Shows the player, one after another and in a fixed order, all that is due in the city or a building. It runs on
/// entering the scene, and again whenever something new falls due.
/// </summary>
public partial class LocationSequenceExecutor : Component
{
    private readonly List<WeakReference<IDisposable>> _disposables = [];

    /// <summary>The world whose scene this is, taken on entry.</summary>
    private string? _worldId;

    public DialogueController DialogueController { get; set; } = null!;

    public CutsceneManager? CutsceneManager { get; set; }

    public StoryDirector? StoryDirector { get; set; }

    public bool IsRunning { get; private set; }

    public bool RunScheduled { get; private set; }

    /// <summary>Whether a run is due and begins in this frame's update, before whatever the player taps can open.</summary>
    public bool IsAboutToRun => RunScheduled && !IsRunning && CanStartSequence();

    protected static Profile Profile => ProfileManager.Instance.ActiveProfile;

    private static RuntimeState Session => StateManager.Runtime;

    private bool IsSceneStaying => !Navigator.Instance.IsLoading && CutsceneManager is not { ReadyToPlay: false };

    /// <summary>Asks for a run, which starts once the scene is quiet and any run under way is over.</summary>
    public void Schedule() => RunScheduled = true;

    /// <summary>Has something disposed at the latest when the scene ends.</summary>
    public T TrackDisposable<T>(T disposable)
        where T : IDisposable
    {
        _disposables.RemoveAll(reference => !reference.TryGetTarget(out _));
        _disposables.Add(new WeakReference<IDisposable>(disposable));
        return disposable;
    }

    protected override void OnCreate()
    {
        _worldId = WorldsManager.Instance.ActiveWorldID;
        Schedule();
    }

    protected override void OnEnable()
    {
        if (Session.WinStreak > Session.SequenceExecutor.LastHandledWinStreak)
            OnReturnAfterWin();

        // Also stored after a loss, or the next wins would go unnoticed until the old streak was beaten.
        Session.SequenceExecutor.LastHandledWinStreak = Session.WinStreak;
    }

    protected override void OnDestroy()
    {
        // A request to open the tablet here was for this arrival, and lapses with it: where the place's story took the
        // player straight on into a level, it would otherwise open the tablet by itself at some later visit.
        if (Session.ForceOpenTabletInWorld == _worldId)
            Session.ForceOpenTabletInWorld = null;
        foreach (var reference in _disposables)
        {
            if (reference.TryGetTarget(out var disposable))
                disposable.Dispose();
        }
    }

    protected override void OnUpdate()
    {
        if (RunScheduled)
        {
            if (IsRunning || !CanStartSequence())
                return;
            RunScheduled = false;
            OnStarting();
            StartRoutine(Run());
        }
        if (CheckRunTriggers())
            Schedule();
    }

    protected virtual bool CheckRunTriggers() => NeedToOpenTablet || IsOfferDue || IsEventDue;

    protected virtual bool CanContinueSequence() => IsSceneStaying;

    protected virtual bool CanStartSequence() => IsQuiet && IsSceneStaying;

    /// <summary>No popup is on screen or on its way, and no story node or interaction holds the scene.</summary>
    private bool IsQuiet =>
        UIService.Instance.Controller is { VisiblePopups.Count: 0 }
        && Stage.Find<PlayButtonController>() is not { IsOpeningLevel: true }
        && StoryDirector is not { SequenceExecutorBlocked: true }
        && InteractivityController.Instance?.ActiveProcessor is null;

    protected virtual void OnStarting() { }

    protected virtual IEnumerator OnBeforeMainSequenceRoutine()
    {
        yield return DialoguesQueueRoutine();
        yield return PopupsQueueRoutine();
    }

    protected virtual IEnumerator OnAfterMainSequenceRoutine()
    {
        yield break;
    }

    /// <summary>Called when the main part is over, and also when the sequence stops before it.</summary>
    protected virtual void OnFinishing() { }

    private static IEnumerator ShowUntilClosed(string popup, PopupArgs? args = null) =>
        UIServiceExtensions.CreateRoutineWithUI(ui => ui.ShowPopup(popup, args).WaitTillClosed());

    private IEnumerator Run()
    {
        IsRunning = true;
        try
        {
            yield return MainSequence();
        }
        finally
        {
            IsRunning = false;
        }
    }

    private IEnumerator MainSequence()
    {
        yield return ResolveSyncConflict();
        yield return UnlessLevelAsked(ShowLevelRewards());
        yield return UnlessLevelAsked(OnBeforeMainSequenceRoutine());
        if (!CanContinueSequence())
        {
            OnFinishing();
            yield break;
        }

        yield return UnlessLevelAsked(OpenTablet());
        yield return UnlessLevelAsked(GiveWeeklyReward());
        yield return UnlessLevelAsked(GiveDailyReward());
        yield return UnlessLevelAsked(OfferStarterPack());
        yield return UnlessLevelAsked(OfferRegularSale());
        yield return UnlessLevelAsked(OfferChest());
        yield return UnlessLevelAsked(AnnounceWinStreak());
        yield return UnlessLevelAsked(HelpingHandRoutine());
        yield return UnlessLevelAsked(OnAfterMainSequenceRoutine());
        OnFinishing();

        yield return UnlessLevelAsked(FollowUpLastLevel());
        yield return UnlessLevelAsked(OfferDailyAd());
    }

    /// <summary>
    /// Whether the player has asked for a level: its popup is on its way, after a tap on Play or on the helping hand's
    /// main button, or is open. What the sequence still has to show would come up under it, or beside it, and it waits: what
    /// falls due brings another run once the level's popup has gone, and the day's adverts open after a later level.
    /// </summary>
    private static bool IsLevelAsked =>
        Stage.Find<PlayButtonController>() is { IsOpeningLevel: true }
        || UIService.Instance.Controller?.ActivePopups.Exists(entry => IsLevelPopup(entry.Name)) == true;

    private static bool IsLevelPopup(string name) =>
        name.StartsWith(PlayButtonController.LevelPopupPrefix, StringComparison.Ordinal);

    private static IEnumerator UnlessLevelAsked(IEnumerator step)
    {
        if (!IsLevelAsked)
            yield return step;
    }
}
