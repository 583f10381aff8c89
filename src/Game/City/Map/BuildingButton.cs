using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;

namespace Zentor.City.Map;

/// <summary>Scrolls the map back to the building that the player is working on.</summary>
public sealed class BuildingButton : Component
{
    private Routine? _scroll;

    public event Action? Arrived;

    public void ScrollToActiveBuilding()
    {
        if (_scroll is not { IsDone: false } && Stage.Find<CityCamera>() is { } camera)
            _scroll = StartRoutine(Scroll(camera));
    }

    private IEnumerator Scroll(CityCamera camera)
    {
        yield return camera.FocusOnActiveBuildingRoutine();
        Arrived?.Invoke();
    }
}
