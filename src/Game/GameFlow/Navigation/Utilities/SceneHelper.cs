using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Navigation.Utilities;

/// <summary>The stage's loads and unloads as tasks that report their progress and throw their errors.</summary>
public static class SceneHelper
{
    /// <summary>Completes only when the scene is active, so without activation it keeps waiting.</summary>
    public static async Task<Scene> LoadSceneAsync(
        string name,
        bool activate,
        LoadMode mode,
        IProgress<float>? progress = null
    )
    {
        var load = StartLoad(name, activate, mode);
        await Follow(load, progress, () => load.IsDone);
        return load.Scene!;
    }

    /// <summary>Without activation it completes once the scene is built, and the load that it returns can activate it later.</summary>
    public static async Task<SceneLoad> LoadAssetSceneAsync(
        string reference,
        bool activate,
        LoadMode mode,
        IProgress<float>? progress = null
    )
    {
        var load = StartLoad(reference, activate, mode);
        await Follow(load, progress, () => load.IsDone || (!activate && load.Scene is not null));
        progress?.Report(1f);
        return load;
    }

    public static Task ActivateAsync(SceneLoad load)
    {
        load.AllowActivation = true;
        return Follow(load, progress: null, () => load.IsDone);
    }

    public static async Task<bool> UnloadSceneAsync(Scene scene, IProgress<float>? progress = null)
    {
        if (!scene.IsLoaded)
        {
            N.Log.Warn("Trying to unload invalid scene {0}", scene.Name);
            return false;
        }

        var unload = Stage.UnloadAsync(scene);
        await Follow(unload, progress, () => unload.IsDone);
        return true;
    }

    public static async Task<bool> UnloadAssetSceneAsync(SceneLoad load, IProgress<float>? progress = null)
    {
        var unloaded = await UnloadSceneAsync(load.Scene!, progress);
        progress?.Report(1f);
        return unloaded;
    }

    private static SceneLoad StartLoad(string name, bool activate, LoadMode mode)
    {
        var load = Stage.LoadAsync(name, mode);
        load.AllowActivation = activate;
        return load;
    }

    private static async Task Follow(Operation operation, IProgress<float>? progress, Func<bool> isOver)
    {
        while (!isOver())
        {
            progress?.Report(operation.Progress);
            await Task.Yield();
        }
        operation.ThrowIfFailed();
    }
}
