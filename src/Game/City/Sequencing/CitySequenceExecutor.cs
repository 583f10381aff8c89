/*
 * Runs the town's scripted steps around the main sequence inherited from the base class. Waking
 * collects the building views and, in the old meta, queues restored buildings whose celebration
 * was not yet seen. The run triggers report pending work; the steps before the main sequence
 * advance happiness, play the introduction and celebrate the queue, and those after it show
 * tutorials and open a requested building. Each step clears or records what it has handled, so
 * that the same trigger does not start it again. The camera helpers work with either of two camera
 * set-ups.
 */
using System.Collections;
using Quorvel.DebugMenu;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Happiness;
using Zentor.City.Map;
using Zentor.City.Taps;
using Zentor.City.Tutorials;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Dialogues;
using Zentor.UI.LocationSequence;

namespace Zentor.City.Sequencing;

/// <summary>The city's location sequence, which adds happiness, celebrations and tutorials to the common steps.</summary>
public sealed partial class CitySequenceExecutor : LocationSequenceExecutor, IDebugMenuOptionProvider
{
    private const float TutorialDelaySeconds = 1f;

    /// <summary>The share of the screen at its edges, where a building is hard to make out under the HUD.</summary>
    private const float ViewMargin = 0.05f;

    private List<CityBuildingView> _views = [];

    public CityController City { get; set; } = null!;

    public CityView CityView { get; set; } = null!;

    public CityCamera CityCamera { get; set; } = null!;

    /// <summary>Moved only in a scene without a <see cref="CameraUtility"/>.</summary>
    public WorldCameraController? Camera { get; set; }

    public ZentorCameraUtility? CameraUtility { get; set; }

    /// <summary>Played once for each profile.</summary>
    public DialogueObject? IntroDialogue { get; set; }

    public HappymeterManager HappymeterManager { get; set; } = null!;

    public HappymeterIconsManager HappymeterIconsManager { get; set; } = null!;

    /// <summary>
    /// The order matters: the last completed building is taken as present, which relies on the
    /// first building having been found complete just before.
    /// </summary>
    public bool NeedToShowHappymeterTutorial() =>
        Happymeter.Instance.IsActive()
        && !Profile.Happymeter.HasAnyProgress()
        && City.IsBuildingCompleted(index: 0)
        && Happymeter.Instance.CanCollect(City.FindLastCompletedBuilding()!);

    public IEnumerator HappymeterTutorialSequence()
    {
        using var inputLock = TrackDisposable(new MapInputLocker());
        if (ViewOf(City.FindLastCompletedBuilding()) is not { } view)
            yield break;
        LookAt(view);
        yield return Wait.Seconds(TutorialDelaySeconds);
        yield return new HappymeterTutorial(view).Run();
        LookAway();
    }

    public CityBuildingView? GetNextBuildingView(CityBuildingView view) =>
        City.Config.TryGetNextBuilding(view.Building.Id, out var next) ? ViewOf(next) : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must come before the queue is filled, as that looks up each building's view in this
        // list.
        _views = Stage.FindAll<CityBuildingView>();
        if (!StaticPreferences.IsNewMeta)
            QueueUnseenCompletions();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Asks for a run while a preload stands failed; the steps after the main sequence then
        // retry it.
        if (City.BuildingOpener is { HasFailedPreloader: true })
            Schedule();
    }

    protected override bool CheckRunTriggers() =>
        StateManager.Runtime.ForceOpenBuildingWorld is not null
        || City.EndContentBuildingChanged
        || HappymeterManager.NeedToAdvance()
        || NeedToShowHappymeterTutorial()
        || base.CheckRunTriggers();

    /// <summary>
    /// The base steps come first, and the celebrations last, so that happiness has advanced and the
    /// introduction has ended before a building is unveiled.
    /// </summary>
    protected override IEnumerator OnBeforeMainSequenceRoutine()
    {
        yield return base.OnBeforeMainSequenceRoutine();
        yield return HappymeterManager.AdvanceRoutine();
        yield return PlayIntroduction();
        yield return CelebrateQueuedCompletions();
    }

    protected override IEnumerator OnAfterMainSequenceRoutine()
    {
        // A retry takes up the whole of this step. The new content flag and the requested world
        // are left set, so they still trigger a later run.
        if (City.BuildingOpener is { HasFailedPreloader: true } opener)
        {
            opener.RetryPreload();
            yield break;
        }
        if (NeedToShowHappymeterTutorial())
            yield return HappymeterTutorialSequence();
        yield return IntroduceNewContent();
        OpenRequestedBuilding();
    }

    private IEnumerator PlayIntroduction()
    {
        if (IntroDialogue is null || Profile.ShownDialogs.Contains(IntroDialogue.Name))
            yield break;
        yield return DialogueController.SpawnPlayer(IntroDialogue).WaitTillFinished();
        // Recorded only after the dialogue has finished, so one that is cut short plays again next
        // time.
        Profile.ShownDialogs.Add(IntroDialogue.Name);
        ProfileManager.Instance.Save();
    }

    private IEnumerator IntroduceNewContent()
    {
        if (!City.EndContentBuildingChanged)
            yield break;
        if (ViewOf(City.Config.GetEndContentBuilding()) is { } view)
            yield return view.ShowTutorialRoutine();
        // Cleared even when the building has no view, or the flag would go on triggering runs.
        City.EndContentBuildingChanged = false;
    }

    private void OpenRequestedBuilding()
    {
        if (StateManager.Runtime.ForceOpenBuildingWorld is not { } worldId)
            return;
        // Cleared before the attempt, so a building that may not be entered does not keep asking
        // for runs.
        StateManager.Runtime.ForceOpenBuildingWorld = null;
        City.TryEnterBuildingWithWorldId(worldId);
    }

    /// <summary>
    /// Matches by world and not by building id; if several views share a world, the last one found
    /// is used.
    /// </summary>
    private CityBuildingView? ViewOf(BuildingDefinition? building) =>
        _views.FindLast(view => view.Building.WorldId == building?.WorldId);

    private void LookAt(CityBuildingView view, bool immediately = false)
    {
        if (CameraUtility is not null)
            CameraUtility.FocusOn(view.Object, immediately ? 0f : ZentorCameraUtility.UseDefault);
        else
            Camera?.PanAndZoomAt(view.Object, zoomValue: 1f, immediately);
    }

    /// <summary>
    /// Waits for the move only with the camera utility. The plain camera starts its pan and the
    /// routine ends at once.
    /// </summary>
    private IEnumerator LookAtRoutine(CityBuildingView view)
    {
        if (CameraUtility is not null)
            yield return CameraUtility.FocusOnRoutine(view.Object);
        else
            Camera?.PanAndZoomAt(view.Object, zoomValue: 1f);
    }

    private bool IsWhollyInView(CityBuildingView view)
    {
        // The utility's camera is preferred. Without a camera or a shape to measure, the building
        // counts as in view, and the caller then skips moving the camera and goes straight to the
        // tutorial.
        var camera = ((GestureCamera?)CameraUtility?.Camera ?? Camera)?.EngineCamera;
        return camera is null
            || view.Object.Get<PolygonShape>() is not { Bounds: var bounds }
            || camera.ShowsWhole(bounds, ViewMargin);
    }

    /// <summary>
    /// Undoes the pan of the plain camera only; with the utility, the view stays where the last
    /// focus left it.
    /// </summary>
    private void LookAway()
    {
        if (CameraUtility is null)
            Camera?.ResetPan();
    }
}
