using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.UI.Screens.Workers;

namespace Zentor.UI.Screens.Transitions;

/// <summary>Covers the screen, from a small scene of its own, while a worker changes what is beneath.</summary>
public abstract class Transition : Component
{
    /// <summary>Raised once, when the work is done and the cover is still up.</summary>
    public event Action? Completed;

    public abstract IEnumerator CreateTransitionRoutine(TransitionWorker? worker);

    public Routine Run(TransitionWorker? worker) => StartRoutine(CreateTransitionRoutine(worker));

    protected void OnCompleted()
    {
        var handlers = Completed;
        Completed = null;
        handlers?.Invoke();
    }
}
