using System.Collections.Concurrent;

namespace Quorvel.Platform;

/// <summary>Brings task continuations back to the main thread.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public override void Post(SendOrPostCallback callback, object? state) => _queue.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunQueued()
    {
        // What a continuation queues waits for the next frame: that is what makes a yield last one.
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var work); left--)
            EngineLog.Guard(work, static work => work.Callback(work.State));
    }
}
