using System.Collections;
using System.Runtime.ExceptionServices;

namespace Quorvel.Platform.Routines;

/// <summary>Work that ends on a later frame, such as a load. A failure is not thrown: it is found in <see cref="Error"/>.</summary>
public class Operation : Wait
{
    private Action? _completed;
    private bool _isDone;

    protected Operation() { }

    /// <summary>Raised on success and on failure alike, and at once for a handler that comes late.</summary>
    public event Action Completed
    {
        add
        {
            if (_isDone)
                value();
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public sealed override bool IsDone => _isDone;

    public bool Succeeded => _isDone && Error is null;

    public Exception? Error { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; protected set; }

    public static Operation NextFrame(Action work)
    {
        var operation = new Operation();
        operation.Begin(work);
        return operation;
    }

    public void ThrowIfFailed()
    {
        if (Error is not null)
            ExceptionDispatchInfo.Throw(Error);
    }

    /// <summary>Does the work in the next frame.</summary>
    protected void Begin(Action work)
    {
        Begin(Steps());

        IEnumerator Steps()
        {
            work();
            yield break;
        }
    }

    /// <summary>Runs the steps from the next frame on; the operation ends with them.</summary>
    protected void Begin(IEnumerator steps)
    {
        new Routine(AfterAFrame()) { Ended = Finish }.Begin();

        IEnumerator AfterAFrame()
        {
            yield return null;
            yield return steps;
        }
    }

    private void Finish(Exception? error)
    {
        (_isDone, Error, Progress) = (true, error, 1f);
        EngineLog.Raise(_completed);
        _completed = null;
    }
}
