/*
 * Runs the worker without any cover, raises Completed and destroys its own object.
 */
using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.UI.Screens.Workers;

namespace Zentor.UI.Screens.Transitions;

/// <summary>A transition that shows nothing.</summary>
public sealed class NoAnimationTransition : Transition
{
    public override IEnumerator CreateTransitionRoutine(TransitionWorker? worker)
    {
        // Comes first, so that the worker's scene changes don't take this running routine with
        // them.
        Stage.KeepAcrossLoads(Object);
        if (worker is not null)
            yield return worker;
        OnCompleted();
        Object.Destroy();
    }
}
