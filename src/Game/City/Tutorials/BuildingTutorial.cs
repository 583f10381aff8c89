/*
 * Sets up a guided tap on one building in Activate and takes it down again in Deactivate. In
 * between, the lesson holds an entry filter, a camera lock, a highlight and a subscription to
 * BuildingTapped. A tap on the right building ends it through OnBuildingTapped, and OnDisable ends
 * it if the component is disabled first.
 */
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Looks;
using Zentor.City.Map;
using Zentor.City.Taps;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Tutorials;

namespace Zentor.City.Tutorials;

/// <summary>
/// Points at a building until the player taps it: the camera goes there, the building is lit, and no other building
/// can be entered meanwhile. It counts as shown from its start.
/// </summary>
public sealed class BuildingTutorial : TutorialBehaviour
{
    private MapInputLocker? _locker;
    /// <summary>
    /// Kept so that Deactivate can remove the very delegate that Activate registered.
    /// </summary>
    private Func<BuildingDefinition, bool>? _filter;

    public CityView CityView { get; set; } = null!;

    public CityController CityController { get; set; } = null!;

    public CityBuildingController BuildingController { get; set; } = null!;

    /// <summary>Shown while the tutorial is active.</summary>
    public SceneObject? Arrow { get; set; }

    public WorldHighlighter? Highlighter { get; set; }

    public ProfileProviderObject ProfileProvider { get; set; } = new();

    public ZentorCameraUtility? CameraUtility { get; set; }

    public bool IsRunning { get; private set; }

    private BuildingDefinition Building => BuildingController.BuildingConfig;

    public override void Activate()
    {
        // A completed building only gets the lesson recorded: IsRunning stays false and nothing is
        // set up, so OnDisable has nothing to undo.
        if (CityController.IsBuildingCompleted(Building))
        {
            RecordShown();
            return;
        }

        base.Activate();
        // Removed before Refresh, so that the refresh already works without this building's entry;
        // Deactivate does not put it back.
        CityView.LockedBuildingsOverride.Remove(Building.Id);
        CityView.Refresh();
        (CameraUtility ?? Stage.Find<ZentorCameraUtility>())?.FocusOn(BuildingController.Object);
        _filter = building => building == Building;
        CityController.AddEnterBuildingFilter(_filter);
        Highlighter?.Highlight(BuildingController.Object);
        RecordShown();
        Arrow?.SetActive(true);
        IsRunning = true;
        // Taps on the world stay on, because the lesson ends by one; only the camera is held.
        _locker = new MapInputLocker(lockTapCaster: false, lockCamera: true);
        CityController.BuildingTapped += OnBuildingTapped;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        CityController.BuildingTapped -= OnBuildingTapped;
        CityController.RemoveEnterBuildingFilter(_filter);
        _filter = null;
        _locker?.Dispose();
        _locker = null;
        Highlighter?.ResetHighlight();
        Arrow?.SetActive(false);
        IsRunning = false;
    }

    protected override void OnDisable()
    {
        // After a tap has ended the lesson IsRunning is false, so the teardown is not repeated
        // here.
        if (IsRunning)
            Deactivate();
    }

    private void OnBuildingTapped(BuildingDefinition building)
    {
        if (building == Building)
            Deactivate();
    }

    private void RecordShown()
    {
        ProfileProvider.Profile.ShownTutorials.Add(Name);
        ProfileProvider.Save();
    }
}
