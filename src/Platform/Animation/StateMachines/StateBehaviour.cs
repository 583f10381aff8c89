namespace Quorvel.Platform.Animation.StateMachines;

/// <summary>
/// Hears the states of a chart that it is attached to. Each animator gets a copy of its own, so a behaviour may keep
/// what it found on that animator's object.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>Called as the animator enters the state, by a transition or by a cut.</summary>
    public virtual void OnStateEnter(StateAnimator animator, StateInfo state) { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}

/// <param name="Speed">How fast the state's clip plays, before the animator's own speed.</param>
public readonly record struct StateInfo(string Name, bool IsLooping, float Speed);
