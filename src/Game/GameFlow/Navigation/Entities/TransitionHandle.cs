using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Navigation.Entities;

/// <summary>A transition while it is shown, with the handlers that were active in its scene.</summary>
public sealed class TransitionHandle(Scene scene, SceneLoad? sceneHandle = null) : OpenScene(scene, sceneHandle)
{
    public IReadOnlyList<TransitionHandler> Handlers { get; } = scene.FindAll<TransitionHandler>();

    public Task ShowAsync() => Task.WhenAll(Handlers.Select(handler => handler.ShowAsync()));

    public Task HideAsync() => Task.WhenAll(Handlers.Select(handler => handler.HideAsync()));
}
