/*
 * Clears away the old scenes when the target screen is exclusive: first the other configured
 * screens in collection order, then the scene being left. Each loaded scene gets to finish its own
 * unloading and hears the Unloading event before SceneLoader removes it.
 */
using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.UI.Screens.Configuration;
using Zentor.UI.Screens.Loading;
using Zentor.UI.Screens.Participants;

namespace Zentor.UI.Screens.Workers;

public partial class CommonTransitionWorker
{
    private static IEnumerator UnloadScene(Scene scene)
    {
        if (!scene.IsLoaded)
            yield break;
        yield return BeforeSceneUnloaded(scene);
        yield return SceneLoader.Instance.UnloadSceneAsync(scene).Wait();
    }

    private static IEnumerator BeforeSceneUnloaded(Scene scene)
    {
        // Gathered while the scene is intact, before any unloader can destroy objects in it.
        var handlers = scene.FindAll<IScreenEventHandler>();
        foreach (var unloader in scene.FindAll<IAsyncScreenUnloader>())
        {
            if (!unloader.IsAsyncUnloadingStarted)
                unloader.StartUnloading();
            yield return unloader.WaitForAsyncUnloading();
        }
        // Sent after all unloaders are over, so handlers are the last to act before the scene
        // goes.
        handlers.ForEach(handler => handler.OnScreenEvent(ScreenEvent.Unloading));
    }

    private IEnumerator UnloadIfExclusive(Scene source)
    {
        if (!Screen.Exclusive)
            yield break;
        yield return UnloadOtherScreens(source);
        // The source is unloaded even if it belongs to no configured screen, and last, since the
        // loop above skips it.
        yield return UnloadScene(source);
    }

    private IEnumerator UnloadOtherScreens(Scene source)
    {
        foreach (var other in ScreenManagerConfig.Instance.ScreenCollection.Screens)
        {
            // When unloading comes last, the screen that is being opened is among the loaded ones already.
            if (
                other.Type == ScreenType.Scene
                && Stage.FindScene(other.Scene) is { } scene
                && scene != source
                && scene != _loadedScene
            )
                yield return UnloadScene(scene);
        }
    }
}
