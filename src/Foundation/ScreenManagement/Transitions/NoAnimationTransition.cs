/*
 * Runs the given worker without any visuals, then reports completion and destroys its own scene
 * object.
 */
using System.Collections;
using Quorvel.Platform.Scenes;
using Quorvel.ScreenManagement.Workers;

namespace Quorvel.ScreenManagement.Transitions;

/// <summary>A transition that shows nothing.</summary>
public sealed class NoAnimationTransition : Transition
{
    public override IEnumerator CreateTransitionRoutine(TransitionWorker? worker)
    {
        // Must precede the wait, so that a scene load meanwhile does not take the object away.
        Stage.KeepAcrossLoads(Object);
        if (worker is not null)
            yield return worker;
        OnCompleted();
        Object.Destroy();
    }
}
