using Quorvel.Platform.Assets;
using Zentor.Content.City.Buildings;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.Content.Navigation;

/// <summary>The places of the game, and the transition between them.</summary>
public static class Locations
{
    public const string CityScene = "City";
    public const string MatchScene = "MatchGame";
    public const string TransitionScene = "Transition";

    public static Location City => NavigatorSettings.Instance.FindLocation("city")!;

    public static void Register() => AssetLibrary.Register(NavigatorSettings.AssetPath, Create);

    private static NavigatorSettings Create() =>
        new()
        {
            Locations =
            [
                // An asset scene, because the loading screen builds it ahead and wakes it at the play button.
                Location.OfAssetScene("city", CityScene),
                new Location { Name = "match3", SceneName = MatchScene },
                .. BuildingScenes.Locations,
            ],
            Transitions = [new Transition { Name = Transition.DefaultName, SceneName = TransitionScene }],
        };
}
