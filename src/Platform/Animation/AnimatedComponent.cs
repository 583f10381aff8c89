using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation;

/// <summary>A component that is advanced in the frame's animation phase, on scaled time, while it is enabled.</summary>
public abstract class AnimatedComponent : Component
{
    private bool _isScheduled;

    // Set aside while asleep, and put back in its place on waking.
    private bool _isParked;

    // When it joined the schedule: the schedule advances its components in this order.
    private long _ticket;

    /// <summary>Whether it advances with the fixed steps instead.</summary>
    private protected virtual bool UsesFixedSteps => false;

    /// <summary>
    /// Whether advancing it would change nothing until <see cref="Rejoin"/> is called: it is then left out of the frames
    /// until that call, so that a finished clip costs a frame nothing.
    /// </summary>
    private protected virtual bool IsAsleep => false;

    protected override void OnEnable()
    {
        if (!_isScheduled)
            Runtime.Current.Module<Scheduler>().Add(this);
    }

    // Back in its place, so that the frame's end drops it from the schedule, as it would any disabled component.
    protected override void OnDisable() => Rejoin();

    private protected abstract void Advance(float seconds);

    /// <summary>Puts an asleep component back into the frames, in the place that it had.</summary>
    private protected void Rejoin()
    {
        if (_isParked)
            Runtime.Current.Module<Scheduler>().Unpark(this);
    }

    private sealed class Scheduler
    {
        private readonly List<AnimatedComponent> _components = [];
        private long _tickets;

        // The component being advanced, so that one put back before it is not advanced twice; -1 between frames.
        private int _cursor = -1;

        // Hardly anything does, and a long frame has many fixed steps.
        private bool _anyUsesFixedSteps;

        public Scheduler()
        {
            Runtime.Current.On(FramePhase.FixedUpdate, FixedStep);
            Runtime.Current.On(FramePhase.Animation, Step);
        }

        public void Add(AnimatedComponent component)
        {
            (component._isScheduled, component._ticket) = (true, _tickets++);
            _components.Add(component);
            _anyUsesFixedSteps |= component.UsesFixedSteps;
        }

        public void Unpark(AnimatedComponent component)
        {
            component._isParked = false;
            var (low, high) = (0, _components.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (_components[middle]._ticket < component._ticket)
                    low = middle + 1;
                else
                    high = middle;
            }
            _components.Insert(low, component);
            if (low <= _cursor)
                _cursor++;
            _anyUsesFixedSteps |= component.UsesFixedSteps;
        }

        private void FixedStep()
        {
            if (_anyUsesFixedSteps)
                AdvanceAll(Time.FixedDelta, fixedSteps: true);
        }

        private void Step()
        {
            AdvanceAll(Time.Delta, fixedSteps: false);
            _components.RemoveAll(static component =>
            {
                if (!(component._isScheduled = component.IsActiveAndEnabled))
                    return true;
                return component._isParked = component.IsAsleep;
            });
            _anyUsesFixedSteps = _components.Exists(static component => component.UsesFixedSteps);
        }

        // What a clip or an event switches on joins the list in time to be posed before it is drawn.
        private void AdvanceAll(float seconds, bool fixedSteps)
        {
            for (_cursor = 0; _cursor < _components.Count; _cursor++)
            {
                var component = _components[_cursor];
                if (component.IsActiveAndEnabled && component.UsesFixedSteps == fixedSteps)
                    EngineLog.Guard((component, seconds), static step => step.component.Advance(step.seconds));
            }
            _cursor = -1;
        }
    }
}
