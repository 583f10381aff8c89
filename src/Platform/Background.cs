namespace Quorvel.Platform;

/// <summary>
/// Runs work on the thread pool and keeps count of it, so that a host whose clock races ahead can let the work finish
/// between two frames, and a run repeats exactly.
/// </summary>
public static class Background
{
    private static readonly object Gate = new();
    private static int _running;

    public static Task Run(Action work) =>
        Run(() =>
        {
            work();
            return true;
        });

    public static Task<T> Run<T>(Func<T> work)
    {
        var completion = Counted<T>();
        ThreadPool.QueueUserWorkItem(_ => Execute(work, completion));
        return completion.Task;
    }

    /// <summary>
    /// As <see cref="Run(Action)"/>, on one of a few threads of their own that yield the processors to the rest of the
    /// process, such as the graphics driver's threads that fill the frame, wherever the system lets a thread lower its
    /// own priority. For work that the frames can do without for a while.
    /// </summary>
    public static Task RunYielding(Action work)
    {
        var completion = Counted<bool>();
        YieldingThreads.Post(() =>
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

    /// <summary>The completion of work about to go to another thread, which counts as running from now.</summary>
    private static TaskCompletionSource<T> Counted<T>()
    {
        // Away from the main thread, whoever awaits would go on inside the work and keep it counted as running.
        var completion = new TaskCompletionSource<T>(
            SynchronizationContext.Current is MainThreadContext
                ? TaskCreationOptions.None
                : TaskCreationOptions.RunContinuationsAsynchronously
        );
        lock (Gate)
            _running++;
        return completion;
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

    /// <summary>
    /// As <see cref="Run{T}"/>, on a thread of its own: for work that keeps a processor for a second or more, which
    /// on the pool would hold up whatever is queued behind it where the pool has a single thread.
    /// </summary>
    public static Task<T> RunOnOwnThread<T>(Func<T> work, string name)
    {
        var completion = Counted<T>();
        new Thread(() => Execute(work, completion)) { IsBackground = true, Name = name }.Start();
        return completion.Task;
    }
}
