using System.Collections;
using Zentor.City.Buildings;

namespace Zentor.City.Tutorials;

/// <summary>Shows the player how to collect a building's happiness.</summary>
/// <remarks>
/// Dormant: it shows nothing yet. Until it makes the player collect, the city's sequence would ask for it again
/// and again, so it is needed before the first building can be restored.
/// </remarks>
public sealed class HappymeterTutorial(CityBuildingView view)
{
    public CityBuildingView View => view;

    public IEnumerator Run()
    {
        yield break;
    }
}
