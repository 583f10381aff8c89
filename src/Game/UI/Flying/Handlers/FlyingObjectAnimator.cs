/*
 * Supplies the clips that a flight's motor waits for at take-off and arrival, with a flying clip
 * started between them.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Zentor.UI.Framework;

namespace Zentor.UI.Flying.Handlers;

/// <summary>Plays a flying object's clips of take-off, flight and arrival, where it has them.</summary>
public sealed class FlyingObjectAnimator : Component, IFlyingObjectHandler
{
    public const string StartClip = "fly_start";
    public const string FlyingClip = "flying";
    public const string EndClip = "fly_end";

    public SimpleAnimation? Animator { get; set; }

    public IEnumerator BeforeFlyingRoutine()
    {
        yield return Animator.PlayThrough(StartClip);
        // Started but not waited for, so it already plays during the motor's start delay, and
        // StartFlyingRoutine has nothing to add.
        Animator.TryReplay(FlyingClip);
    }

    public IEnumerator StartFlyingRoutine()
    {
        yield break;
    }

    public IEnumerator EndFlyingRoutine() => Animator.PlayThrough(EndClip);
}
