namespace Quorvel.Platform.Tweens;

// The outermost tween owns the clock. It never jumps over an event: it stops at each, poses everything that is
// running, and only then fires what is due. So what happens does not depend on the length of the frames.
public abstract partial class Tween
{
    private double _clock;
    private double _goal;
    private bool _isDriving;
    private bool _isSeeking;
    private bool _isMuted;

    private bool OwnsClock => Parent is null && !IsKilled;

    private bool IsMuted => Parent?.IsMuted ?? _isMuted;

    private double NextStop => _phase == Phase.Waiting ? DelaySeconds : NextEvent;

    /// <summary>Goes to the end, firing what lies on the way. Endless and nested tweens ignore it.</summary>
    public void Complete()
    {
        if (float.IsFinite(Duration()))
            Seek(double.MaxValue);
    }

    /// <summary>Moves the play head. Going forward fires what it passes; going back fires nothing.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        IsPaused = !andPlay;
        Seek(DelaySeconds + (double)Math.Max(seconds, 0f));
    }

    internal void Advance(float seconds)
    {
        if (_isDriving || IsComplete)
            return;
        _goal = _clock + Math.Max(seconds * TimeScale, 0f);
        Drive();
    }

    /// <summary>Runs a callback of the timeline, unless the play head is being moved back.</summary>
    private protected void Raise(Action? callback)
    {
        if (callback is not null && !IsMuted)
            EngineLog.Guard(callback);
    }

    private bool TryCompleteAndKill()
    {
        if (!OwnsClock || IsComplete || !float.IsFinite(Duration()))
            return false;
        AutoKills = true;
        Complete();
        return true;
    }

    private void Seek(double time)
    {
        if (!OwnsClock)
            return;
        _goal = time;
        _isSeeking = true;

        // From inside one of its own callbacks, the drive that is under way takes up the new goal.
        if (!_isDriving)
            Drive();
    }

    private void Drive()
    {
        _isDriving = true;
        while (OwnsClock && (_isSeeking || !IsPaused) && StepTowardsGoal()) { }
        _isDriving = _isSeeking = false;

        if (IsComplete && AutoKills)
            Kill();
    }

    private bool StepTowardsGoal()
    {
        if (_goal >= _clock)
            return StepTowards(_goal) || _goal != _clock && !IsComplete;
        ReplaySilentlyTo(_goal);
        return false;
    }

    /// <returns>Whether it stopped at an event, and so may have further to go.</returns>
    private bool StepTowards(double time)
    {
        if (IsComplete)
            return false;

        var stop = NextStop;
        _clock = Math.Max(_clock, Math.Min(stop, time));
        Pose(_clock);
        if (stop > time)
            return false;

        if (_phase == Phase.Waiting)
            Begin(DelaySeconds, reversed: false);
        Fire(_clock);
        return true;
    }

    private void ReplaySilentlyTo(double time)
    {
        SnapToEdge(end: false);
        _phase = Phase.Waiting;
        _clock = Math.Min(time, DelaySeconds);

        // At the very start nothing has been passed yet: played again, the tween fires everything.
        if (time <= DelaySeconds)
            return;
        _isMuted = true;
        while (OwnsClock && StepTowards(time)) { }
        _isMuted = false;
    }
}
