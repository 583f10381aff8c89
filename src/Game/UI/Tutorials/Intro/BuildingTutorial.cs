/*
 * Runs one routine that waits for the UI controller, hides the HUD, locks the camera and plays the
 * building's own tutorial. The caller's callback comes last, once the HUD scope and the lock are
 * disposed and IsEndContent is false.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Taps;
using Zentor.PlayerData;
using Zentor.UI.Hud;

namespace Zentor.UI.Tutorials.Intro;

/// <summary>Leads the player into a building for the story: the HUD goes and the camera stays while the building is pointed at.</summary>
public sealed class BuildingTutorial : Component, ITutorial
{
    private MapInputLocker? _locker;

    public CityBuildingView Building { get; set; } = null!;

    public void Run(Action<ITutorial> finished) => StartRoutine(TutorialRoutine(finished));

    protected override void OnDestroy() => Release();

    private IEnumerator TutorialRoutine(Action<ITutorial> finished)
    {
        yield return Wait.Until(() => UIService.Instance.Controller is not null);
        // If this tutorial is already in the profile, the routine waits for IsEndContent to clear
        // before it hides the HUD.
        if (Building.Tutorial is { } world && UserDataManager.Instance.Profile.ShownTutorials.Contains(world.Name))
            yield return Wait.While(() => Building.Building.IsEndContent);

        var scope = new HUDScope(hide: HUDElementType.All);
        try
        {
            _locker = new MapInputLocker(lockTapCaster: false, lockCamera: true, caller: "TutorialRoutine");
            yield return Building.ShowTutorialRoutine();
        }
        finally
        {
            Release();
            scope.Dispose();
        }

        yield return Wait.While(() => Building.Building.IsEndContent);
        finished(this);
    }

    /// <summary>
    /// Both the routine's finally block and OnDestroy come here; clearing the field makes a second
    /// call do nothing.
    /// </summary>
    private void Release()
    {
        _locker?.Dispose();
        _locker = null;
    }
}
