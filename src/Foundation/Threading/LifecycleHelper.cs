/*
 * Turns the frame callbacks into awaitable tasks. Each callback calls Enter, which records its
 * phase and completes the task that To handed to those waiting for it.
 */
using Quorvel.Services;

namespace Quorvel.Threading;

/// <summary>Lets asynchronous code wait for a phase of the frame; asking for the current phase does not wait.</summary>
public sealed class LifecycleHelper : SingletonComponent<LifecycleHelper>
{
    /// <summary>
    /// Holds at most one source per phase, shared by its waiters and removed once the phase
    /// arrives.
    /// </summary>
    private readonly Dictionary<LifecyclePhase, TaskCompletionSource<bool>> _pending = [];

    /// <summary>The phase that ran last.</summary>
    public LifecyclePhase Phase { get; private set; }

    public static void Init() => _ = Instance;

    public Task ToUpdate() => To(LifecyclePhase.Update);

    public Task ToPhysicsStep() => To(LifecyclePhase.PhysicsStep);

    public Task ToLateStep() => To(LifecyclePhase.LateStep);

    protected override void OnFixedUpdate() => Enter(LifecyclePhase.PhysicsStep);

    protected override void OnUpdate() => Enter(LifecyclePhase.Update);

    protected override void OnLateUpdate() => Enter(LifecyclePhase.LateStep);

    private Task To(LifecyclePhase phase)
    {
        // Phase starts as Update, the zero value, so ToUpdate does not wait even before the first
        // callback.
        if (phase == Phase)
            return Task.CompletedTask;
        if (!_pending.TryGetValue(phase, out var arrival))
            _pending[phase] = arrival = new TaskCompletionSource<bool>();
        return arrival.Task;
    }

    private void Enter(LifecyclePhase phase)
    {
        // Set before the waiters are released: a continuation may run inside SetResult, and asking
        // for this phase again must then find it current.
        Phase = phase;
        if (_pending.Remove(phase, out var arrival))
            arrival.SetResult(true);
    }
}
