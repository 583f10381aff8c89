using Quorvel.Platform.Animation.Posing;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation;

/// <summary>
/// Plays, fades and queues named clips on one object; the core of every animator. A name that matches no state is
/// logged and changes nothing.
/// </summary>
public sealed partial class ClipPlayer(SceneObject target)
{
    private const string CloneSuffix = "Queued Clone";

    private readonly ClipStateTable _states = new();
    private readonly List<(ClipState State, float FadeSeconds)> _queue = [];
    private readonly PoseMixer _mixer = new(Rig.Of(target));

    /// <summary>Raised when a state is enabled, or its time, speed or weight set, through its handle.</summary>
    public event Action? StateChanged;

    /// <summary>Whether time passes. The player halts by itself when its last state stops.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Scales the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>In the order of their slots, queued copies included.</summary>
    public IEnumerable<ClipState> States => _states;

    /// <summary>Raised when a halted player starts running again.</summary>
    internal event Action? Resumed;

    public void Resume()
    {
        if (IsRunning)
            return;
        IsRunning = true;
        Resumed?.Invoke();
    }

    /// <summary>Stops the time, leaving the playing states as they are.</summary>
    public void Halt()
    {
        IsRunning = false;
        foreach (var state in _states.Slots)
            state?.RewindIfIdle();
    }

    public ClipState? GetState(string name) => _states.Find(name);

    public bool IsPlaying()
    {
        foreach (var state in _states.Slots)
        {
            if (state is { Enabled: true })
                return true;
        }
        return false;
    }

    /// <summary>Whether the state, or a queued copy of it, is enabled.</summary>
    public bool IsPlaying(string name)
    {
        foreach (var state in _states.Slots)
        {
            if (state is { Enabled: true } && (state.Name == name || state.Original?.Name == name))
                return true;
        }
        return false;
    }

    public bool AddClip(AnimationClip clip, string name)
    {
        if (_states.Find(name) is not null)
            return Fail($"Cannot add state with name {name}, because a state with that name already exists");
        _states.Add(new ClipState(this, clip, name, original: null));
        return true;
    }

    public bool RemoveClip(string name)
    {
        if (_states.Find(name) is not { } state)
            return Fail($"Cannot remove state with name {name}, because a state with that name doesn't exist");
        RemoveClonesOf(state);
        Remove(state);
        return true;
    }

    /// <summary>Removes every state that plays the clip.</summary>
    public bool RemoveClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var doomed = _states.Where(state => state.Clip == clip).ToList();
        doomed.ForEach(Remove);
        return doomed.Count > 0;
    }

    /// <summary>Plays one state alone, from whatever time it is at.</summary>
    public bool Play(string name) => Crossfade(Find(name, "play"), 0f);

    public bool Crossfade(string name, float seconds) => Crossfade(Find(name, "crossfade to"), seconds);

    public bool PlayQueued(string name, QueueMode mode) => Enqueue(Find(name, "queue Play to"), 0f, mode);

    public bool CrossfadeQueued(string name, float seconds, QueueMode mode) =>
        Enqueue(Find(name, "queue crossfade to"), seconds, mode);

    /// <summary>Fades one state's weight and leaves the others alone.</summary>
    public bool Blend(string name, float targetWeight, float seconds)
    {
        var state = Find(name, "blend");
        // A weight of 0 goes through a fade, which stops the state rather than leave it playing unseen.
        if (seconds == 0f && targetWeight > 0f)
            state?.Enable(targetWeight);
        else
            state?.FadeTo(targetWeight, seconds);
        return state is not null;
    }

    public void Rewind(string name) => Find(name, "Rewind")?.Seek(0f);

    public void Rewind()
    {
        foreach (var state in _states.Slots)
            state?.Seek(0f);
    }

    public bool Stop(string name)
    {
        if (Find(name, "stop") is not { } state)
            return false;
        RemoveClonesOf(state);
        Stop(state);
        HaltIfDone();
        return true;
    }

    /// <summary>Stops every state. The object keeps its pose until something else plays.</summary>
    public void StopAll() => StopAllBut(null);

    /// <summary>Forgets the plays that are still waiting their turn.</summary>
    public void ClearQueuedStates()
    {
        while (_queue is [var (state, _), ..])
            Remove(state);
    }

    internal void OnStateChanged() => StateChanged?.Invoke();

    private static bool Fail(string message)
    {
        EngineLog.Error(message);
        return false;
    }

    private ClipState? Find(string name, string verb)
    {
        var state = _states.Find(name);
        if (state is null)
            EngineLog.Error($"Cannot {verb} state with name {name} because there is no state with that name");
        return state;
    }

    private bool Crossfade(ClipState? state, float seconds)
    {
        if (state is null)
            return false;
        if (seconds > 0f)
        {
            FadeOverTo(state, seconds);
            return true;
        }
        StopAllBut(state);
        state.Enable(1f);
        return true;
    }

    private void FadeOverTo(ClipState state, float seconds)
    {
        foreach (var other in _states.Slots)
        {
            if (other is { Enabled: true } && other != state)
                other.FadeTo(0f, seconds);
        }
        state.FadeTo(1f, seconds);
    }

    private bool Enqueue(ClipState? original, float fadeSeconds, QueueMode mode)
    {
        if (original is null)
            return false;

        var clone = new ClipState(this, original.Clip, original.Name + CloneSuffix, original);
        _states.Add(clone);
        if (mode == QueueMode.PlayNow)
            return Crossfade(clone, fadeSeconds);
        _queue.Add((clone, fadeSeconds));
        return true;
    }

    private void StopAllBut(ClipState? kept)
    {
        foreach (var state in _states.Slots)
        {
            if (state is not null && state != kept)
                Stop(state);
        }
    }

    private void Stop(ClipState state)
    {
        state.Halt();
        if (state.Original is not null)
            Remove(state);
    }

    private void RemoveClonesOf(ClipState original)
    {
        foreach (var state in _states.Slots)
        {
            if (state?.Original == original)
                Remove(state);
        }
    }

    private void Remove(ClipState state)
    {
        _states.Remove(state);
        _queue.RemoveAll(queued => queued.State == state);
    }
}
