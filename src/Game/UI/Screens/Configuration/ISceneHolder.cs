namespace Zentor.UI.Screens.Configuration;

/// <summary>A configuration that names a scene.</summary>
public interface ISceneHolder
{
    SceneType SceneType { get; }

    string SceneName { get; }

    /// <summary>The scene's asset reference, for one that is delivered as an asset.</summary>
    string AssetScene { get; }
}
