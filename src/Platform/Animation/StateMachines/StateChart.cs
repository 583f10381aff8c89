using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Animation.StateMachines;

/// <summary>
/// States, each playing the clip that it is named after, and the ways between them. The first state is the entry.
/// Of the transitions that are open, the first one written is taken.
/// </summary>
/// <example><code>
/// new StateChart()
///     .State(Clip("idle"))
///     .State(Clip("bump").Scale("", (0f, 1f), (0.1f, 1.2f), (0.3f, 1f)))
///     .FromAny("bump", When.Trigger("bump"))
///     .Transition("bump", "idle", When.Finished);
/// </code></example>
public sealed class StateChart : Asset
{
    private readonly List<ChartState> _states = [];

    internal IReadOnlyList<ChartState> States => _states;

    internal List<Transition> Transitions { get; } = [];

    public StateChart State(AnimationClip clip, Action<StateAnimator>? onEnter = null)
    {
        _states.Add(new ChartState(clip, onEnter, 1f, []));
        return this;
    }

    /// <summary>A state whose behaviours hear it being entered; its clip plays at <paramref name="speed"/>.</summary>
    public StateChart State(AnimationClip clip, float speed, params StateBehaviour[] behaviours)
    {
        _states.Add(new ChartState(clip, null, speed, behaviours));
        return this;
    }

    public StateChart Transition(string from, string to, When when, float fadeSeconds = 0f) =>
        Add(Known(from), to, when, fadeSeconds);

    /// <summary>A way in from every other state; with a trigger, also from the state itself.</summary>
    public StateChart FromAny(string to, When when, float fadeSeconds = 0f) => Add(null, to, when, fadeSeconds);

    /// <summary>A chart that shows one of two clips, following a bool parameter.</summary>
    public static StateChart Toggle(string parameter, AnimationClip off, AnimationClip on, float fadeSeconds = 0f) =>
        new StateChart()
            .State(off)
            .State(on)
            .Transition(off.Name, on.Name, When.True(parameter), fadeSeconds)
            .Transition(on.Name, off.Name, When.False(parameter), fadeSeconds);

    internal int IndexOf(string state) => _states.FindIndex(other => other.Clip.Name == state);

    internal sealed record ChartState(
        AnimationClip Clip,
        Action<StateAnimator>? OnEnter,
        float Speed,
        StateBehaviour[] Behaviours
    );

    private StateChart Add(string? from, string to, When when, float fadeSeconds)
    {
        Transitions.Add(new Transition(from, Known(to), when, fadeSeconds));
        return this;
    }

    private string Known(string state) =>
        IndexOf(state) >= 0
            ? state
            : throw new ArgumentException($"The chart has no state '{state}' yet.", nameof(state));
}
