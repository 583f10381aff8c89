using System.Collections;

namespace Quorvel.Platform.Routines;

/// <summary>
/// An iterator that is stepped by the frame loop. It may yield null (a frame), another iterator (run in its place),
/// a <see cref="Wait"/>, which includes a running routine, or a <see cref="Task"/>.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> _stack = [];
    private readonly List<Routine>? _ownersRoutines;
    private TaskCompletionSource? _completion;
    private object? _awaited;
    private double _deadline;
    private int _yieldedFrame;
    private bool _isStepping;
    private bool _isDone;

    internal Routine(IEnumerator steps, List<Routine>? ownersRoutines = null)
    {
        _stack.Push(steps);
        _ownersRoutines = ownersRoutines;
        ownersRoutines?.Add(this);
    }

    /// <summary>True once the routine has ended, failed or been stopped.</summary>
    public override bool IsDone => _isDone;

    /// <summary>What ended the routine, if it failed.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Completes when the routine is done, and fails if it failed.</summary>
    public Task Completion =>
        !_isDone ? (_completion ??= new TaskCompletionSource()).Task
        : Error is null ? Task.CompletedTask
        : Task.FromException(Error);

    /// <summary>Told of the end. With it, a failure is the listener's business and is not logged.</summary>
    internal Action<Exception?>? Ended { get; init; }

    /// <summary>Starts a routine that no object owns; the first step runs inside this call.</summary>
    public static Routine Start(IEnumerator steps)
    {
        var routine = new Routine(steps);
        routine.Begin();
        return routine;
    }

    /// <summary>Runs steps and those nested in them to their end inside this call, ignoring every wait.</summary>
    public static void RunToEnd(IEnumerator steps)
    {
        using var scope = steps as IDisposable;
        while (steps.MoveNext())
        {
            // A routine that is already scheduled goes at the pace of the frames.
            if (steps.Current is Routine)
                throw new InvalidOperationException(
                    "A routine that is already running goes at the pace of the frames and cannot be run to its end at once."
                );
            if (steps.Current is IEnumerator nested)
                RunToEnd(nested);
        }
    }

    /// <summary>Ends the routine and runs its pending <c>finally</c> blocks. Harmless once it is done.</summary>
    public void Stop()
    {
        if (_isDone)
            return;
        _isDone = true;
        _ownersRoutines?.Remove(this);

        // An iterator cannot be disposed from inside its own step; the step does it on the way out.
        if (!_isStepping)
            Unwind();
    }

    internal void Begin()
    {
        Resume();
        if (!_isDone)
            Runtime.Current.Module<RoutineScheduler>().Add(this);
    }

    internal void ResumeIfDue(FramePhase phase)
    {
        var isDue = _awaited is PhaseWait wait
            ? wait.Phase == phase
            : phase == FramePhase.Routines && Time.Frame > _yieldedFrame;
        if (isDue && !_isDone)
            Resume();
    }

    private void Resume()
    {
        _isStepping = true;
        try
        {
            if (IsWaitOver())
                StepUntilBlocked();
        }
        catch (Exception exception)
        {
            Error = exception;
            if (Ended is null)
                EngineLog.Exception(exception);
            Stop();
        }

        _isStepping = false;
        if (_isDone)
            Unwind();
    }

    private void StepUntilBlocked()
    {
        while (!_isDone)
        {
            if (!_stack.TryPeek(out var steps))
                Stop();
            else if (!steps.MoveNext())
                (_stack.Pop() as IDisposable)?.Dispose();
            else if (steps.Current is IEnumerator nested)
                _stack.Push(nested);
            else if (BlocksOn(steps.Current))
                return;
        }
    }

    private bool BlocksOn(object? yielded)
    {
        _awaited = yielded;
        _yieldedFrame = Time.Frame;
        if (yielded is TimedWait timed)
            _deadline = timed.DeadlineFromNow;
        return yielded is not (Wait or Task) or TimedWait or PhaseWait || !IsWaitOver();
    }

    private bool IsWaitOver()
    {
        if (_awaited is Task { IsCompleted: true } finished)
            finished.GetAwaiter().GetResult();

        return _awaited switch
        {
            TimedWait timed => timed.Now >= _deadline,
            PhaseWait => true,
            Wait wait => wait.IsDone,
            Task task => task.IsCompletedSuccessfully,
            _ => true,
        };
    }

    private void Unwind()
    {
        _awaited = null;
        while (_stack.TryPop(out var steps))
            EngineLog.Guard(steps, static steps => (steps as IDisposable)?.Dispose());

        Ended?.Invoke(Error);
        if (Error is null)
            _completion?.SetResult();
        else
            _completion?.SetException(Error);
    }
}
