using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Zentor.UI.Screens.Loading;

/// <summary>A scene's load or unload in progress, whichever way the scene is delivered.</summary>
public sealed class AsyncWrapper
{
    private readonly Operation _operation;
    private readonly Func<Scene?> _sceneFunc;

    private AsyncWrapper(Operation operation, Func<Scene?> sceneFunc)
    {
        (_operation, _sceneFunc) = (operation, sceneFunc);
        operation.Completed += FireCompleted;
    }

    /// <summary>Raised after a failure too.</summary>
    public event Action<AsyncWrapper>? Completed;

    public bool IsDone => _operation.IsDone;

    /// <summary>From 0 to 1.</summary>
    public float Progress => _operation.Progress;

    /// <summary>Null until a loading scene has been built, and for good if that fails.</summary>
    public Scene? Scene => _sceneFunc();

    public static AsyncWrapper Create(Operation operation, Scene scene) => new(operation, () => scene);

    public static AsyncWrapper Create(SceneLoad load) => new(load, () => load.Scene);

    public IEnumerator Wait()
    {
        while (!IsDone)
            yield return null;
    }

    public void FireCompleted() => Completed?.Invoke(this);
}
