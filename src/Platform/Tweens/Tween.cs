namespace Quorvel.Platform.Tweens;

/// <summary>
/// A change over time. It plays from the next update unless it is paused or put into a <see cref="Sequence"/>,
/// and is killed when it completes.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Endless = -1;

    private Phase _phase;

    private protected Tween(float loopSeconds)
    {
        LoopSeconds = loopSeconds;
        TweenRunner.Current.Add(this);
    }

    private enum Phase
    {
        Waiting,
        Running,
        Complete,
    }

    /// <summary>Runs when the tween starts, after its delay and before it reads its start value.</summary>
    public Action? Started { get; set; }

    /// <summary>Runs whenever the tween has moved, which can be several times in one frame.</summary>
    public Action? Updated { get; set; }

    /// <summary>Runs at the end of the last loop.</summary>
    public Action? Completed { get; set; }

    /// <summary>Runs once, when the tween is killed: by a call, after completing, or with its sequence.</summary>
    public Action? Killed { get; set; }

    /// <summary>What the tween belongs to. It can be killed by its target, and dies with a destroyed one.</summary>
    public object? Target { get; set; }

    /// <summary>The speed of this tween alone. Inside a sequence only the outermost one counts.</summary>
    public float TimeScale { get; set; } = 1f;

    public bool IsKilled { get; private set; }

    public bool IsComplete => _phase == Phase.Complete;

    public bool IsPlaying => !IsKilled && !IsComplete && (Parent?.IsPlaying ?? !IsPaused);

    internal bool IsPaused { get; set; }

    internal bool AutoKills { get; set; } = true;

    internal bool UsesRealTime { get; set; }

    internal float DelaySeconds { get; set; }

    internal int Loops { get; private set; } = 1;

    internal LoopType LoopType { get; private set; }

    internal Sequence? Parent { get; private set; }

    /// <summary>When the tween starts, counted from the start of a loop of its parent.</summary>
    internal float OffsetInParent { get; private set; }

    internal float EndInParent => OffsetInParent + Duration();

    private protected float LoopSeconds { get; private set; }

    /// <summary>Kills every tween of the running game without completing it.</summary>
    public static void KillAll() => TweenRunner.Current.KillAll();

    /// <summary>Kills the tweens of one target. Those inside a sequence belong to it, and go on.</summary>
    public static void KillAll(object target) => TweenRunner.Current.KillAll(target);

    /// <summary>The length in seconds without the delay; infinite over endless loops.</summary>
    public float Duration(bool includeLoops = true)
    {
        if (!includeLoops || LoopSeconds == 0f)
            return LoopSeconds;
        return Loops == Endless ? float.PositiveInfinity : LoopSeconds * Loops;
    }

    /// <summary>The seconds played so far, in all or in the current loop.</summary>
    public float Elapsed(bool includeLoops = true) =>
        _phase == Phase.Waiting ? 0f : (float)(_time - (includeLoops ? _start : _loopStart));

    /// <summary>Ends the tween for good. Nothing that is left on it runs, unless it is completed first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && TryCompleteAndKill())
            return;
        if (IsKilled)
            return;

        IsKilled = true;
        KillContents();
        if (Killed is not null)
            EngineLog.Guard(Killed);
    }

    internal void Repeat(int loops, LoopType type)
    {
        Loops = loops < 0 ? Endless : Math.Max(loops, 1);
        LoopType = type;
        OnLengthChanged();
    }

    internal void JoinParent(Sequence parent, float offset)
    {
        Parent = parent;
        OffsetInParent = offset;
        _phase = Phase.Waiting;
    }

    internal void ExtendTo(float seconds)
    {
        if (seconds <= LoopSeconds)
            return;
        LoopSeconds = seconds;
        OnLengthChanged();
    }

    private protected virtual void KillContents() { }

    private void OnLengthChanged()
    {
        Parent?.ExtendTo(EndInParent);
        if (IsRunning)
            LoopEnd = FindLoopEnd();
    }
}
