/*
 * Brings in the target scene, either over several frames or in one call, and then hands it to a
 * shared last stage. That stage waits for the scene's own loaders, announces the screen and makes
 * its scene active if the screen asks for that.
 */
using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.UI.Screens.Configuration;
using Zentor.UI.Screens.Loading;
using Zentor.UI.Screens.Participants;

namespace Zentor.UI.Screens.Workers;

public partial class CommonTransitionWorker
{
    /// <summary>The share of the progress that is left for the screen's own loaders.</summary>
    private const float LoadersShare = 0.1f;

    /// <summary>
    /// Stays null until the new scene is in; UnloadOtherScreens compares against it to spare that
    /// scene.
    /// </summary>
    private Scene? _loadedScene;

    private IEnumerator LoadSceneAsync(SceneObject? oldCamera)
    {
        var load = SceneLoader.Instance.LoadSceneAsync(Screen, LoadMode.Additive);
        load.Completed += done =>
        {
            // The old camera goes only when the new scene brings one, so a screen without a camera
            // is still drawn by the old one.
            if (CameraRootOf(done.Scene) is not null)
                oldCamera.OrNull()?.Destroy();
        };

        var start = Progress;
        while (!load.IsDone)
        {
            // With the default values, a half-finished load that started at 0.1 reports 0.45.
            ReportProgress(Scalar.Lerp(start, SceneLoadingCompletedProgress, load.Progress));
            yield return null;
        }
        yield return AfterSceneLoaded(load.Scene);
    }

    private IEnumerator LoadScene(SceneObject? oldCamera)
    {
        if (Screen.SceneType == SceneType.Asset)
            throw new InvalidOperationException("Unable to load asset scene synchronized");

        // No frame is drawn between this and the blocking load, so the camera needn't wait for its
        // successor.
        oldCamera.OrNull()?.Destroy();
        return AfterSceneLoaded(Stage.Load(Screen.Scene, LoadMode.Additive));
    }

    private IEnumerator AfterSceneLoaded(Scene? scene)
    {
        _loadedScene = scene ?? throw new InvalidOperationException("Failed to find loading scene.");
        ReportProgress(SceneLoadingCompletedProgress - LoadersShare);

        // Collected before the loaders run, so handlers that a loader creates are not told.
        var handlers = scene.FindAll<IScreenEventHandler>();
        foreach (var loader in scene.FindAll<IAsyncScreenLoader>())
        {
            if (!loader.IsAsyncLoadingStarted)
                loader.StartLoading();
            // Loaders are awaited one after another; one that hasn't started yet begins only when
            // those before it are over.
            yield return loader.WaitForAsyncLoading();
        }
        handlers.ForEach(handler => handler.OnScreenEvent(ScreenEvent.Loaded));

        if (Screen.MakeActive)
            Stage.ActiveScene = scene;
        ReportProgress(SceneLoadingCompletedProgress);
    }
}
