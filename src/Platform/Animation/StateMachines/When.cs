/*
 * Pairs a test with the triggers that it consumes, for a layer to ask of its current state. The
 * test only looks a trigger up; the layer resets those of the transition it took once every layer
 * has advanced.
 */
namespace Quorvel.Platform.Animation.StateMachines;

/// <summary>What opens a transition. Conditions combine with <c>&amp;</c>.</summary>
public sealed class When
{
    private When(Func<StateAnimator, ClipState, bool> holds, params string[] triggers) =>
        (Holds, Triggers) = (holds, triggers);

    /// <summary>The current state's clip has played through once.</summary>
    public static When Finished { get; } = new((_, state) => state.Time >= state.Clip.Length);

    internal Func<StateAnimator, ClipState, bool> Holds { get; }

    /// <summary>The triggers that taking the transition uses up.</summary>
    internal string[] Triggers { get; }

    /// <summary>
    /// The second test is skipped when the first fails, but the triggers of both are joined:
    /// Trigger("a") &amp; Trigger("b") uses up both.
    /// </summary>
    public static When operator &(When first, When second) =>
        new(
            (animator, state) => first.Holds(animator, state) && second.Holds(animator, state),
            [.. first.Triggers, .. second.Triggers]
        );

    public static When True(string parameter) => new((animator, _) => animator.GetBool(parameter));

    /// <summary>
    /// A parameter never set reads as 0, so this holds from the start.
    /// </summary>
    public static When False(string parameter) => new((animator, _) => !animator.GetBool(parameter));

    public static When Integer(string parameter, Func<int, bool> test) =>
        new((animator, _) => test(animator.GetInteger(parameter)));

    public static When Trigger(string parameter) => new((animator, _) => animator.IsTriggered(parameter), parameter);
}
