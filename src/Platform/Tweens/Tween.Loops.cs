namespace Quorvel.Platform.Tweens;

// One run of a tween through its loops. All times here are on the clock of the outermost tween.
public abstract partial class Tween
{
    private double _start;
    private double _loopStart;
    private double _time;
    private int _loopsDone;
    private bool _isReversed;
    private bool _isPosed;

    internal bool IsRunning => _phase == Phase.Running && !IsKilled;

    /// <summary>When the running tween next has something to fire.</summary>
    internal double NextEvent => Math.Min(NextInnerEvent, LoopEnd);

    private protected virtual double NextInnerEvent => double.PositiveInfinity;

    /// <summary>The loop being played. A yoyo sequence on its way back plays its items' loops last to first.</summary>
    private protected int Loop => _isReversed ? Loops - 1 - _loopsDone : _loopsDone;

    private protected bool RunsBackwards => _isReversed != IsReturnLoop(Loop);

    private double LoopEnd { get; set; }

    private bool IsLastLoop => _loopsDone == Loops - 1 || LoopSeconds == 0f;

    internal void Begin(double time, bool reversed)
    {
        _phase = Phase.Running;
        _start = time;
        _isReversed = reversed;
        _loopsDone = 0;
        BeginLoop(time);
        Raise(Started);
        Pose(time);
    }

    /// <summary>Shows the state at a time that is not past the next event.</summary>
    internal void Pose(double time)
    {
        time = Math.Min(time, LoopEnd);
        if (!IsRunning || _isPosed && time == _time)
            return;

        _time = time;
        _isPosed = true;
        PoseContents(time, time < LoopEnd ? (float)((time - _loopStart) / LoopSeconds) : 1f);
        if (!IsKilled)
            Raise(Updated);
    }

    /// <summary>Fires everything that is due.</summary>
    internal void Fire(double now)
    {
        while (IsRunning)
        {
            FireContents(now);
            if (LoopEnd > now)
                return;
            Pose(LoopEnd);
            if (IsRunning && NextInnerEvent > now)
                EndLoop();
        }
    }

    /// <summary>Puts what the tween has changed back to how it is at the very start or the very end.</summary>
    internal void SnapToEdge(bool end)
    {
        var loop = end ? Loops - 1 : 0;
        if (!IsKilled)
            SnapContents(loop, toEnd: end && !IsReturnLoop(loop));
    }

    /// <summary>Makes the next run read its start values anew.</summary>
    internal abstract void ForgetStart();

    private protected abstract void PoseContents(double time, float loopFraction);

    private protected abstract void SnapContents(int loop, bool toEnd);

    private protected virtual void RewindContents(bool isRepeat) { }

    private protected virtual void FireContents(double now) { }

    /// <summary>The clock time of a moment of the current loop. Rounding never carries it past the loop's end.</summary>
    private protected double ClockTimeOf(float loopSeconds) =>
        loopSeconds >= LoopSeconds ? LoopEnd : Math.Min(_loopStart + loopSeconds, LoopEnd);

    private bool IsReturnLoop(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private void BeginLoop(double time)
    {
        _time = _loopStart = time;
        _isPosed = false;
        LoopEnd = FindLoopEnd();
        RewindContents(isRepeat: _loopsDone > 0);
    }

    private void EndLoop()
    {
        if (IsLastLoop)
        {
            _phase = Phase.Complete;
            Raise(Completed);
            return;
        }

        _loopsDone++;
        BeginLoop(LoopEnd);
        Pose(_loopStart);
    }

    // The parent says when the last loop ends, so that it ties exactly with whatever was appended after it.
    private double FindLoopEnd()
    {
        var end = Parent?.ClockTimeOfEnd(this) ?? _start + Duration();
        return IsLastLoop ? end : Math.Min(_loopStart + LoopSeconds, end);
    }
}
