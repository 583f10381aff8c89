using Quorvel.Platform.Scenes;

namespace Zentor.UI.Flying.Handlers;

/// <summary>Announces arrivals to whatever the scene has wired up.</summary>
public sealed class FlyingObjectTargetEvent : Component, IFlyingObjectTargetHandler
{
    public event Action? FlewUp;

    public event Action? Finished;

    public void OnFlyingObjectFlewUp(SceneObject flyingObject) => FlewUp?.Invoke();

    public void OnFlyingObjectFinishedFlying(SceneObject flyingObject) => Finished?.Invoke();
}
