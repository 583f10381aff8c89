namespace Quorvel.Platform;

/// <summary>
/// Runs work on the thread pool and keeps count of it, so that a host whose clock races ahead can let the work finish
/// between two frames, and a run repeats exactly.
/// </summary>
public static class Background
{
    private static readonly object Gate = new();

    // Enough to keep the pictures of a zoom coming, and few enough that the frame's own threads always find processors.
    private static readonly LoweredThreads Yielding = new("Yielding worker", count: 4, stepsLower: 10);

    // As many as the painting of first pictures uses at once.
    private static readonly LoweredThreads JustBelow = new("Painter", count: 4, stepsLower: 2);

    // Both sets at once, from whichever thread first wants one, so that no lowered thread makes the other set.
    private static readonly Lazy<bool> LoweredStarted = new(() =>
    {
        Yielding.Start();
        JustBelow.Start();
        return true;
    });

    private static int _running;

    public static Task Run(Action work) =>
        Run(() =>
        {
            work();
            return true;
        });

    public static Task<T> Run<T>(Func<T> work)
    {
        // Away from the main thread, whoever awaits would go on inside the work and keep it counted as running.
        var completion = new TaskCompletionSource<T>(
            SynchronizationContext.Current is MainThreadContext
                ? TaskCreationOptions.None
                : TaskCreationOptions.RunContinuationsAsynchronously
        );
        lock (Gate)
            _running++;
        ThreadPool.QueueUserWorkItem(_ => Execute(work, completion));
        return completion.Task;
    }

    /// <summary>
    /// As <see cref="Run(Action)"/>, on one of a few threads of their own that yield the processors to the rest of the
    /// process, such as the graphics driver's threads that fill the frame, wherever the system lets a thread lower its
    /// own priority. For work that the frames can do without for a while.
    /// </summary>
    public static Task RunYielding(Action work) => RunOn(Yielding, work);

    /// <summary>
    /// As <see cref="Run(Action)"/>, on one of a few threads of their own a little below the main thread's priority,
    /// wherever the system lets a thread lower its own: on a processor that both want, the main thread goes first, and
    /// where a processor is free the work runs as soon as on the pool. For work that a frame may wait for, but that
    /// should not hold up the frame's own thread to be done.
    /// </summary>
    public static Task RunJustBelow(Action work) => RunOn(JustBelow, work);

    private static Task RunOn(LoweredThreads threads, Action work)
    {
        var completion = new TaskCompletionSource<bool>(
            SynchronizationContext.Current is MainThreadContext
                ? TaskCreationOptions.None
                : TaskCreationOptions.RunContinuationsAsynchronously
        );
        lock (Gate)
            _running++;
        _ = LoweredStarted.Value;
        threads.Post(() =>
            Execute(
                () =>
                {
                    work();
                    return true;
                },
                completion
            )
        );
        return completion.Task;
    }

    /// <summary>As <see cref="Run{T}"/>, for work whose result may never be taken: its failure waits in the result.</summary>
    public static Task<Attempt<T>> Attempt<T>(Func<T> work) => Run(() => Platform.Attempt<T>.Of(work));

    /// <summary>Blocks until no work is left. For hosts only.</summary>
    public static void WaitUntilIdle()
    {
        lock (Gate)
        {
            while (_running > 0)
                Monitor.Wait(Gate);
        }
    }

    // The task completes before the count drops, so its continuation is already queued when the host goes on.
    private static void Execute<T>(Func<T> work, TaskCompletionSource<T> completion)
    {
        try
        {
            completion.SetResult(work());
        }
        catch (Exception exception)
        {
            completion.SetException(exception);
        }
        finally
        {
            lock (Gate)
            {
                _running--;
                Monitor.PulseAll(Gate);
            }
        }
    }
}
