using System.Collections;
using Quorvel.Platform.Scenes;

namespace Quorvel.Threading;

/// <summary>A queue of actions that any thread may fill and that the main thread drains completely once a frame.</summary>
public sealed class MainThreadDispatcher : Component
{
    private readonly Thread _mainThread = Thread.CurrentThread;
    private readonly Queue<Action> _executionQueue = [];

    /// <summary>Null before <see cref="Init"/>.</summary>
    public static MainThreadDispatcher? Instance { get; private set; }

    public bool IsMainThread => Thread.CurrentThread == _mainThread;

    /// <summary>Creates the dispatcher unless it exists. Main thread only.</summary>
    public static void Init() =>
        Instance = Instance.OrNull() ?? Stage.KeptScene.Add("Main Thread Dispatcher").Add<MainThreadDispatcher>();

    public void Enqueue(Action action)
    {
        lock (_executionQueue)
        {
            _executionQueue.Enqueue(action);
            Monitor.PulseAll(_executionQueue);
        }
    }

    /// <summary>Queues the start of a routine that the dispatcher owns.</summary>
    public void Enqueue(IEnumerator routine) => Enqueue(() => StartRoutine(routine));

    protected override void OnUpdate() => RunQueued(TimeSpan.Zero);

    /// <summary>
    /// Runs what has been queued, as a frame does, after waiting up to <paramref name="wait"/> for something to be
    /// queued when nothing is: for a quit that waits on an answer after the last frame. Main thread only. Once the
    /// dispatcher has gone with its scene, nothing more runs.
    /// </summary>
    // The lock is held throughout, so a busy worker cannot keep the frame from ending. The wait lets go of it.
    public void RunQueued(TimeSpan wait)
    {
        if (IsDestroyed)
            return;
        lock (_executionQueue)
        {
            if (_executionQueue.Count == 0 && wait > TimeSpan.Zero)
                Monitor.Wait(_executionQueue, wait);
            while (_executionQueue.TryDequeue(out var action))
                action();
        }
    }
}
