using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation;

/// <summary>A component that is advanced in the frame's animation phase, on scaled time, while it is enabled.</summary>
public abstract class AnimatedComponent : Component
{
    private bool _isScheduled;

    /// <summary>Whether it advances with the fixed steps instead.</summary>
    private protected virtual bool UsesFixedSteps => false;

    protected override void OnEnable()
    {
        if (!_isScheduled)
            Runtime.Current.Module<Scheduler>().Add(this);
    }

    private protected abstract void Advance(float seconds);

    private sealed class Scheduler
    {
        private readonly List<AnimatedComponent> _components = [];

        // Hardly anything does, and a long frame has many fixed steps.
        private bool _anyUsesFixedSteps;

        public Scheduler()
        {
            Runtime.Current.On(FramePhase.FixedUpdate, FixedStep);
            Runtime.Current.On(FramePhase.Animation, Step);
        }

        public void Add(AnimatedComponent component)
        {
            component._isScheduled = true;
            _components.Add(component);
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
            _components.RemoveAll(static component => !(component._isScheduled = component.IsActiveAndEnabled));
            _anyUsesFixedSteps = _components.Exists(static component => component.UsesFixedSteps);
        }

        // What a clip or an event switches on joins the list in time to be posed before it is drawn.
        private void AdvanceAll(float seconds, bool fixedSteps)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                if (component.IsActiveAndEnabled && component.UsesFixedSteps == fixedSteps)
                    EngineLog.Guard((component, seconds), static step => step.component.Advance(step.seconds));
            }
        }
    }
}
