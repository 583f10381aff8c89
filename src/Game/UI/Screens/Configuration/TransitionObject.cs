/*
 * Describes one transition's scene, which SceneLoader loads through ISceneHolder by
 * TransitionScene or, for the Asset type, by AssetScene.
 */
using Quorvel.Platform.Assets;

namespace Zentor.UI.Screens.Configuration;

/// <summary>Names the scene that holds a transition.</summary>
public sealed class TransitionObject : Asset, ISceneHolder
{
    public SceneType SceneType { get; init; }

    public string TransitionScene { get; init; } = "";

    public string AssetScene { get; init; } = "";

    string ISceneHolder.SceneName => TransitionScene;
}
