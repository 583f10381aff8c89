using System.Collections;
using System.Runtime.CompilerServices;

namespace Quorvel.Platform.Routines;

/// <summary>Something that a routine can yield, or a task await: it is polled once a frame until it is done.</summary>
public abstract class Wait
{
    /// <summary>Resumes after the frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new PhaseWait(FramePhase.EndOfFrame);

    public abstract bool IsDone { get; }

    /// <summary>Game time from the moment it is yielded, so it can be kept and reused. Always at least a frame.</summary>
    public static Wait Seconds(float seconds) => new TimedWait(seconds, isScaled: true);

    /// <summary>As <see cref="Seconds"/>, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new TimedWait(seconds, isScaled: false);

    /// <summary>Costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new PolledWait(condition);

    /// <summary>Costs no frame when the condition already fails.</summary>
    public static Wait While(Func<bool> condition) => new PolledWait(() => !condition());

    public Task AsTask()
    {
        return Routine.Start(Steps()).Completion;

        IEnumerator Steps()
        {
            yield return this;
        }
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    private sealed class PolledWait(Func<bool> condition) : Wait
    {
        public override bool IsDone => condition();
    }
}
