namespace Quorvel.Platform;

/// <summary>
/// Told by <see cref="Runtime.Step"/> where a frame stands, for a tool that measures its parts: each part then holds
/// every callback of it, those added after the tool included.
/// </summary>
public interface IFrameWatcher
{
    /// <summary>A step begins; what ran since the last one ended was the host's.</summary>
    void StepBegan();

    /// <summary>The work queued to the main thread has run, and the phases come next.</summary>
    void QueuedRan();

    /// <summary>
    /// Every callback of the phase has run, the components' own included, and at the end of the frame the components
    /// destroyed in it are gone too. The fixed update ends once for each fixed step.
    /// </summary>
    void PhaseEnded(FramePhase phase);
}
