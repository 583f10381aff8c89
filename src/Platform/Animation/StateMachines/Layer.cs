namespace Quorvel.Platform.Animation.StateMachines;

/// <summary>One chart as it runs on one animator.</summary>
internal sealed class Layer
{
    private readonly StateAnimator _animator;
    private readonly StateChart _chart;
    private readonly ClipPlayer _player;

    // The animator's own copies, by the state's place in the chart.
    private readonly StateBehaviour[][] _behaviours;
    private string[] _usedTriggers = [];

    public Layer(StateAnimator animator, StateChart chart)
    {
        (_animator, _chart, _player) = (animator, chart, new ClipPlayer(animator.Object));
        foreach (var state in chart.States)
        {
            _player.AddClip(state.Clip, state.Clip.Name);
            _player.GetState(state.Clip.Name)!.Speed = state.Speed;
        }
        _behaviours =
        [
            .. chart.States.Select(state => state.Behaviours.Select(behaviour => behaviour.Copy()).ToArray()),
        ];
    }

    public ClipState? Current { get; private set; }

    public bool HasState(string state) => _player.GetState(state) is not null;

    /// <summary>Takes at most one transition, then lets the time pass.</summary>
    public void Advance(float seconds)
    {
        // Nothing has been shown of the entry state yet, so there is nothing to fade from.
        var isEntering = Current is null;
        if (isEntering)
            Enter(_chart.States[0].Clip.Name, fadeSeconds: 0f);

        if (FindOpenTransition() is { } transition)
        {
            _usedTriggers = transition.When.Triggers;
            Enter(transition.To, isEntering ? 0f : transition.FadeSeconds);
        }
        _player.Advance(seconds);
    }

    /// <summary>Apart from advancing, so that every chart of the animator gets to see a trigger.</summary>
    public void UseUpTriggers()
    {
        foreach (var trigger in _usedTriggers)
            _animator.ResetTrigger(trigger);
        _usedTriggers = [];
    }

    public void Enter(string state, float fadeSeconds, float normalizedTime = 0f)
    {
        _player.Resume();
        _player.Crossfade(state, fadeSeconds);
        Current = _player.GetState(state)!;
        Current.NormalizedTime = normalizedTime;
        var index = _chart.IndexOf(state);
        if (_chart.States[index].OnEnter is { } onEnter)
            EngineLog.Guard(_animator, onEnter);
        var info = new StateInfo(state, Current.Clip.IsLooping, Current.Speed);
        foreach (var behaviour in _behaviours[index])
            EngineLog.Guard(_animator, animator => behaviour.OnStateEnter(animator, info));
    }

    public void Leave()
    {
        Current = null;
        _player.StopAll();
    }

    private Transition? FindOpenTransition()
    {
        foreach (var transition in _chart.Transitions)
        {
            if (
                Current is { } current
                && transition.LeadsFrom(current.Name)
                && transition.When.Holds(_animator, current)
            )
                return transition;
        }
        return null;
    }
}
