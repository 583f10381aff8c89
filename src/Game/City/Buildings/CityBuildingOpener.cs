/*
 * Turns an open request into a tracked download and, once that is done, into entry to the
 * building. HandleOpenRequest adds a tracker to a list shared through the runtime, and OnUpdate
 * starts new trackers and removes cancelled or finished ones. A finished building is opened if it
 * was asked for through this component; otherwise it may get a tutorial on the map. Failed
 * trackers stay listed until RetryPreload loads them again.
 */
using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.City.Map;
using Zentor.City.Taps;
using Zentor.GameFlow.Downloads;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.PlayerData.Profiles;
using Zentor.UI;
using Zentor.UI.Hud;
using Zentor.UI.LocationSequence;

namespace Zentor.City.Buildings;

/// <summary>Opens a building that the player has asked for: gets its content, moves the camera there and goes in.</summary>
public sealed class CityBuildingOpener : Component
{
    /// <summary>
    /// Belongs to this component, unlike the tracker list, so a download requested in an earlier
    /// scene does not pull the player into its building when it ends in this one.
    /// </summary>
    private readonly HashSet<Location> _autoOpen = [];

    public CityConfig CityConfig { get; set; } = null!;

    public LocationSequenceExecutor CitySequence { get; set; } = null!;

    public CityCamera? CityCamera { get; set; }

    public bool HasFailedPreloader => FirstFailed is not null;

    // A download outlives the scene in which it was asked for.
    private static List<LocationDownloadTracker> Preloaders => Runtime.Current.Module<List<LocationDownloadTracker>>();

    private static LocationDownloadTracker? FirstFailed =>
        Preloaders.Find(tracker => tracker.State == LoadingState.Failed);

    public bool HandleOpenRequest(BuildingDefinition building)
    {
        _autoOpen.Add(building.Location!);
        var tracker = Preloaders.Find(tracker => tracker.Location == building.Location);
        if (tracker is null)
            Preloaders.Add(new LocationDownloadTracker(building));
        else if (tracker.State == LoadingState.Downloading)
            tracker.OpenPopup();
        return true;
    }

    public void RetryPreload() => _ = FirstFailed?.LoadAsync();

    public bool CanShowBuildingTutorial() => !CitySequence.RunScheduled && !CitySequence.IsRunning;

    public bool ShouldShowBuildingTutorial(Location location) =>
        CityConfig.TryFindBuildingObject(location, out var building)
        && building.Id == ProfileManager.Instance.ActiveProfile.CurrentProgressBuilding;

    public CityBuildingView? GetBuildingView(Location location) =>
        CityConfig.TryFindBuildingObject(location, out var building)
            ? Stage.FindAll<CityBuildingView>().Find(view => view.Building == building)
            : null;

    protected override void OnUpdate()
    {
        if (UIService.Instance.Controller is null)
            return;
        // Runs backwards because RemoveAt shifts the later items down: removing index 1 of three
        // moves the last to index 1, and that one has already been visited.
        for (var index = Preloaders.Count - 1; index >= 0; index--)
        {
            var tracker = Preloaders[index];
            if (tracker.State == LoadingState.None)
                _ = tracker.LoadAsync();
            else if (
                tracker.State == LoadingState.Cancelled
                || (tracker.State == LoadingState.Done && TryFinish(tracker))
            )
                Preloaders.RemoveAt(index);
        }
    }

    /// <summary>
    /// Returns false to keep the tracker for another try on the next update, which happens while
    /// the town's sequence is scheduled or running and a tutorial is due. A finished download that
    /// was neither requested here nor is the building in progress is dropped without a word.
    /// </summary>
    private bool TryFinish(LocationDownloadTracker tracker)
    {
        if (_autoOpen.Contains(tracker.Location))
        {
            StartRoutine(FocusCameraAndLoadLocation(tracker.Building));
        }
        else if (ShouldShowBuildingTutorial(tracker.Location))
        {
            if (!CanShowBuildingTutorial())
                return false;
            GetBuildingView(tracker.Location)?.ShowTutorial();
        }
        return true;
    }

    private IEnumerator FocusCameraAndLoadLocation(BuildingDefinition building)
    {
        // Never released: the scene is about to be left.
        _ = new HUDScope(hide: HUDElementType.All);
        if (CityCamera is not null)
        {
            // Held for the camera move alone: the lock is disposed at the end of this block,
            // before the location opens.
            using var inputLock = new MapInputLocker();
            yield return CityCamera.MoveToLocation(building);
        }
        building.Location!.Open();
    }
}
