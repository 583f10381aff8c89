using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Zentor.UI.Framework;

namespace Zentor.UI.Flying.Handlers;

/// <summary>Plays a clip on the origin when something takes off from it.</summary>
public sealed class FlyingObjectSourceAnimator : Component, IFlyingObjectSourceHandler
{
    public SimpleAnimation? Animator { get; set; }

    public void OnFlyStarted(SceneObject flyingObject) => Animator.TryReplay(FlyingObjectAnimator.StartClip);
}
