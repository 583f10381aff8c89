using Quorvel.Platform.Assets;

namespace Zentor.GameFlow.Navigation.Entities;

/// <summary>A place that the player can be in: a main scene, and the locations that open and close with it.</summary>
public sealed class Location : Asset
{
    public SceneType SceneType { get; init; }

    /// <summary>Also how the navigator recognises the location when the game starts in its scene.</summary>
    public string SceneName { get; init; } = "";

    /// <summary>The content key of the scene, under which it is registered on the stage.</summary>
    public string SceneReference { get; init; } = "";

    public List<Location> NestedLocations { get; init; } = [];

    /// <summary>Keys of further content to download before the location opens.</summary>
    public List<string>? CustomDependencies { get; init; }

    public IEnumerable<string> AllDependencies => [SceneReference, .. CustomDependencies ?? []];

    /// <summary>A location of the asset type whose scene's name is its content key too.</summary>
    public static Location OfAssetScene(string name, string scene) =>
        new()
        {
            Name = name,
            SceneType = SceneType.Asset,
            SceneName = scene,
            SceneReference = scene,
        };
}
