using Quorvel.Platform.Assets;

namespace Zentor.GameFlow.Navigation.Entities;

/// <summary>A scene that covers the screen while locations are swapped.</summary>
public sealed class Transition : Asset
{
    /// <summary>The name of the transition that the game uses between all its locations.</summary>
    public const string DefaultName = "default";

    public SceneType SceneType { get; init; }

    public string SceneName { get; init; } = "";

    public string SceneReference { get; init; } = "";
}
