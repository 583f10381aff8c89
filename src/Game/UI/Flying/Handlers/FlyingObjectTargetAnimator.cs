using Quorvel.Animation;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.UI.Framework;

namespace Zentor.UI.Flying.Handlers;

/// <summary>Plays a clip on the target when something has landed on it.</summary>
public sealed class FlyingObjectTargetAnimator : Component, IFlyingObjectTargetHandler
{
    private Routine? _reaction;

    public SimpleAnimation? Animator { get; set; }

    /// <summary>The flight lasts until the clip is over.</summary>
    public bool WaitForAnimation { get; set; }

    public bool IsFlyingObjectTargetRoutineDone => !WaitForAnimation || _reaction is null or { IsDone: true };

    public void OnFlyingObjectFinishedFlying(SceneObject flyingObject)
    {
        StopAllRoutines();
        _reaction = Object.ActiveInHierarchy ? StartRoutine(Animator.PlayThrough(FlyingObjectAnimator.EndClip)) : null;
    }
}
