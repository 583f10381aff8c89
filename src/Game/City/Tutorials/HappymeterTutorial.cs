using System.Collections;
using Zentor.City.Buildings;

namespace Zentor.City.Tutorials;

/// <summary>Shows the player how to collect a building's happiness.</summary>
public sealed class HappymeterTutorial(CityBuildingView view)
{
    public CityBuildingView View => view;

    public IEnumerator Run()
    {
        yield break;
    }
}
