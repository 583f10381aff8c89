using Quorvel.Platform.Scenes;
using Quorvel.Services;
using Zentor.UI.Screens.Configuration;

namespace Zentor.UI.Screens.Loading;

/// <summary>Loads and unloads scenes, those of the build and those delivered as assets alike.</summary>
public sealed class SceneLoader : SingletonBase<SceneLoader>
{
    private readonly Dictionary<Scene, SceneLoad> _assetScenes = [];

    /// <summary>The scenes that were loaded as assets and have not been unloaded here.</summary>
    public IReadOnlyCollection<Scene> AssetScenes => _assetScenes.Keys;

    public static AsyncWrapper LoadNormalSceneAsync(string name, LoadMode mode) =>
        AsyncWrapper.Create(Stage.LoadAsync(name, mode));

    public AsyncWrapper LoadSceneAsync(ISceneHolder holder, LoadMode mode) =>
        holder.SceneType == SceneType.Asset
            ? LoadAssetSceneAsync(holder.AssetScene, mode)
            : LoadNormalSceneAsync(holder.SceneName, mode);

    public AsyncWrapper LoadAssetSceneAsync(string reference, LoadMode mode)
    {
        var load = Stage.LoadAsync(reference, mode);
        load.Completed += () =>
        {
            if (load is { Succeeded: true, Scene: { } scene })
                _assetScenes[scene] = load;
        };
        return AsyncWrapper.Create(load);
    }

    public AsyncWrapper UnloadSceneAsync(Scene scene)
    {
        _assetScenes.Remove(scene);
        return AsyncWrapper.Create(Stage.UnloadAsync(scene), scene);
    }
}
