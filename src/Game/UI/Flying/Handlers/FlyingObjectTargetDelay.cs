using Quorvel.Platform;
using Quorvel.Platform.Scenes;

namespace Zentor.UI.Flying.Handlers;

/// <summary>Keeps flights from ending until some seconds after the last landing.</summary>
public sealed class FlyingObjectTargetDelay : Component, IFlyingObjectTargetHandler
{
    private double _lastFinishTime;

    public float Delay { get; set; }

    public bool IsFlyingObjectTargetRoutineDone => _lastFinishTime + Delay < Time.Now;

    public void OnFlyingObjectFinishedFlying(SceneObject flyingObject) => _lastFinishTime = Time.Now;
}
