/*
 * Picks a target on the map and moves one of two cameras to it: CameraUtility when the scene has
 * one, otherwise Camera. On start it collects the building views, waits briefly and jumps to the
 * opening target; later moves come through the public routines, which end after a timed wait and
 * not on a signal from the camera. Lookups by building id go through the collected list, so they
 * find nothing before OnStart has run.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.City.PlayerIcons;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;

namespace Zentor.City.Cameras;

/// <summary>Decides where the map's camera looks: when the city opens, on request, and on the way into a building.</summary>
public sealed class CityCamera : Component
{
    private const float StartDelaySeconds = 0.2f;
    private const float GlideSeconds = 0.5f;
    private const float OpeningZoom = 0.3f;
    private const float BuildingZoom = 0.5f;
    private const float ShortestTrip = 2f;
    private const float SecondsPerUnit = 0.2f;
    private const float LongestTripSeconds = 3f;

    private List<CityBuildingView> _views = [];

    public bool FocusOnActiveBuildingOnStart { get; set; }

    public CityView CityView { get; set; } = null!;

    /// <summary>Moved only in a scene without a <see cref="CameraUtility"/>.</summary>
    public WorldCameraController? Camera { get; set; }

    public ZentorCameraUtility? CameraUtility { get; set; }

    public PlayerIcon? PlayerIcon { get; set; }

    public PlayerIcon_NewMeta? PlayerIconNew { get; set; }

    public InteractivityController? Interactivity { get; set; }

    public CityBuildingView? FindViewForBuilding(string? id) => _views.Find(view => view.Building.Id == id);

    public SceneObject? FindViewForActiveBuilding()
    {
        // At the end of the content its marker takes precedence; in a scene without one, the
        // search falls through to the building in progress.
        if (CityView.Controller.IsAtEndContent() && Stage.Find<EndContentBuildingView>() is { } marker)
            return marker.Object;
        // An override from the city view goes before the player's saved progress.
        var id = CityView.ActiveBuildingOverride ?? ProfileManager.Instance.ActiveProfile.CurrentProgressBuilding;
        return FindViewForBuilding(id)?.Object;
    }

    public InteractiveObject? FindActiveInteraction() =>
        Interactivity?.InteractiveObjects.FirstOrDefault(Interactivity.IsObjectAvailableForInteraction);

    public SceneObject? FindObjectToInitializeCameraOn()
    {
        // A forced target rules out the other choices: if its building has no view here, the
        // result is null and the camera stays where it is.
        if (StateManager.Runtime.ForceCameraInitialTarget is { } forced)
            return FindViewForBuilding(forced.Id)?.Object;
        var storyTarget = StaticPreferences.IsNewMeta
            ? FindActiveInteraction()?.Object ?? PlayerIconNew?.Target?.Object
            : null;
        return storyTarget ?? FindViewForActiveBuilding();
    }

    public IEnumerator MoveToLocation(BuildingDefinition building)
    {
        if (FindViewForBuilding(building.Id)?.Object is not { } target)
            yield break;
        // Without a CameraUtility no distance is measured, so even a short trip takes the fixed
        // glide time.
        if (CameraUtility is null)
        {
            yield return GlideTo(target);
        }
        else if (CameraUtility.GetDistanceTo(target) is >= ShortestTrip and var distance)
        {
            // The time grows with the distance up to a cap: 5 units take 1 second, and anything
            // from 15 units on takes 3.
            var seconds = MathF.Min(distance * SecondsPerUnit, LongestTripSeconds);
            CameraUtility.FocusOn(target, seconds);
            yield return Wait.Seconds(seconds);
        }
    }

    public IEnumerator FocusOnActiveBuildingRoutine()
    {
        if (FindViewForActiveBuilding() is not { } target)
            yield break;
        yield return GlideTo(target);
        if (PlayerIcon is not null)
            yield return PlayerIcon.JumpUpRoutine();
    }

    protected override void OnStart()
    {
        _views = Stage.FindAll<CityBuildingView>();
        StartRoutine(TakeOpeningView());
    }

    private Wait GlideTo(SceneObject target)
    {
        if (CameraUtility is not null)
            CameraUtility.FocusOn(target);
        else
            Camera?.MoveTo(target, BuildingZoom);
        // The move has already begun when this is returned; the wait has the same length however
        // far the camera has to go, and applies even if there is no camera.
        return Wait.Seconds(GlideSeconds);
    }

    private IEnumerator TakeOpeningView()
    {
        // The story needs a moment to put the player's icon in its place.
        yield return Wait.Seconds(StartDelaySeconds);
        var isWanted = FocusOnActiveBuildingOnStart || StateManager.Runtime.ForceCameraInitialTarget is not null;
        if (isWanted && FindObjectToInitializeCameraOn() is { } target)
            JumpTo(target);
        // Cleared only after the search above has read it, and even if no view was found, so that
        // it affects a single opening.
        StateManager.Runtime.ForceCameraInitialTarget = null;
    }

    private void JumpTo(SceneObject target)
    {
        if (CameraUtility is not null)
        {
            CameraUtility.FocusOn(target, duration: 0f);
            return;
        }
        // Placed close in at once, then sent to zoom 0, so the city opens with the camera easing
        // back out from the target.
        Camera?.MoveTo(target, OpeningZoom, immediately: true);
        Camera?.MoveTo(target, zoomValue: 0f);
    }
}
