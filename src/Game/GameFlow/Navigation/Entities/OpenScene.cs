using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation.Utilities;

namespace Zentor.GameFlow.Navigation.Entities;

/// <summary>A scene that the navigator has opened or adopted, and knows how to close.</summary>
public abstract class OpenScene(Scene scene, SceneLoad? sceneHandle)
{
    public Scene Scene => scene;

    /// <summary>The load of an asset scene, through which it is activated.</summary>
    public SceneLoad? SceneHandle => sceneHandle;

    public bool IsAssetScene => sceneHandle is not null;

    public Task<bool> UnloadSceneAsync(IProgress<float>? progress) =>
        sceneHandle is null
            ? SceneHelper.UnloadSceneAsync(scene, progress)
            : SceneHelper.UnloadAssetSceneAsync(sceneHandle, progress);
}
