using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation;

public sealed partial class ClipPlayer
{
    private readonly List<Action<SceneObject>> _passedEvents = [];

    public void Advance(float seconds)
    {
        if (!IsRunning)
            return;

        StartQueued();
        var hasMoved = AdvanceStates(seconds * Speed);
        if (hasMoved)
            Pose(isRead: true);
        StopRunOut();
        HaltIfDone();

        // Last of all, so that an event is free to play something else or to put the object away.
        FireEvents();
    }

    /// <summary>Shows the states at their current times and weights.</summary>
    public void Pose() => Pose(isRead: false);

    /// <summary>Undoes whatever the last pose changed.</summary>
    public void RestoreRestPose() => _mixer.Commit();

    // With isRead, each state shows the pose that it read in AdvanceStates, since nothing has run since then.
    private void Pose(bool isRead)
    {
        var totalWeight = 0f;
        foreach (var state in _states.Slots)
            totalWeight += state?.Weight ?? 0f;
        if (totalWeight == 0f)
            return;

        foreach (var state in _states.Slots)
            state?.AddTo(_mixer, totalWeight, isRead);
        _mixer.Commit();
    }

    // Any entry whose fade covers what is left of the others may start, not only the first; each start changes
    // what is left, so the search begins again.
    private void StartQueued()
    {
        while (NextDueInQueue() is var due and >= 0)
        {
            var (state, fadeSeconds) = _queue[due];
            _queue.RemoveAt(due);
            if (fadeSeconds > 0f)
                FadeOverTo(state, fadeSeconds);
            else
                SwitchTo(state);
        }
    }

    private int NextDueInQueue()
    {
        if (_queue.Count == 0)
            return -1;
        var remaining = LongestRemainingSeconds();
        for (var i = 0; i < _queue.Count; i++)
        {
            if (_queue[i].FadeSeconds >= remaining)
                return i;
        }
        return -1;
    }

    // At once, also on a frame in which no time passes. The plays still waiting in the queue stay there.
    private void SwitchTo(ClipState state)
    {
        foreach (var other in _states.Slots)
        {
            if (other is { Enabled: true } && other != state)
                Stop(other);
        }
        state.Enable(1f);
    }

    private float LongestRemainingSeconds()
    {
        var longest = 0f;
        foreach (var state in _states.Slots)
        {
            if (state is { Enabled: true })
                longest = Math.Max(longest, state.RemainingSeconds);
        }
        return longest;
    }

    /// <returns>Whether the pose needs to be shown anew.</returns>
    private bool AdvanceStates(float seconds)
    {
        var hasMoved = false;
        foreach (var state in _states.Slots)
        {
            if (state is null)
                continue;
            state.AdvanceFade(Math.Abs(seconds));
            if (state.HasFadedOut)
                Stop(state);
            state.AdvanceTime(seconds, _passedEvents);
            hasMoved |= state.ReadPose();
        }
        return hasMoved;
    }

    private void StopRunOut()
    {
        foreach (var state in _states.Slots)
        {
            if (state is { HasRunOut: true })
                Stop(state);
        }
    }

    private void HaltIfDone()
    {
        if (_queue.Count == 0 && !IsPlaying())
            Halt();
    }

    private void FireEvents()
    {
        while (_passedEvents is [var fire, ..])
        {
            _passedEvents.RemoveAt(0);
            EngineLog.Guard(target, fire);
        }
    }
}
