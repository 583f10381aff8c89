/*
 * Turns changes in a component's object, enabled flag and destruction into callbacks. AttachTo
 * comes first, because Object throws without an owner, and Wake then opens the gate to
 * SyncWithObject. That method compares the state reached with the state due, and creates, toggles
 * or stops routines to close the gap. Toggling on hands the component to the ComponentScheduler,
 * whose lists call back through Run.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Platform.Scenes;

// The platform's side of a component: when each callback is due.
public abstract partial class Component
{
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> OverridesByType = new();

    private bool _isConfigured;

    internal bool IsCreated { get; private set; }

    /// <summary>The callbacks that the type overrides, less a start that has run.</summary>
    internal FrameCallbacks Wanted { get; private set; }

    /// <summary>The lists that hold this component; a disabled one leaves them lazily.</summary>
    internal FrameCallbacks Listed { get; set; }

    internal bool IsAttached => _object is not null;

    private bool IsOnActiveObject => Object.ActiveInHierarchy && !IsDestroyed;

    internal void AttachTo(SceneObject owner)
    {
        if (_object is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second object.");
        _object = owner;
        // A component added to an object already destroyed counts as destroyed too, so it never
        // reaches OnCreate.
        IsDestroyed = owner.IsDestroyed;
    }

    internal virtual void Wake()
    {
        _isConfigured = true;
        SyncWithObject();
    }

    // Any callback may change the state again, so each step looks at it afresh.
    internal void SyncWithObject()
    {
        // Before Wake, setting Enabled only stores the value; the first sync then acts on it.
        if (!_isConfigured)
            return;

        if (IsOnActiveObject && !IsCreated)
        {
            // Set ahead of the callback, so that an OnCreate which sets Enabled, and so re-enters
            // this method, is not run twice. If it sets Enabled to false, the comparison below
            // finds false on both sides and OnEnable is not called.
            IsCreated = true;
            Wanted = OverridesByType.GetOrAdd(GetType(), FindOverrides);
            EngineLog.Guard(this, static self => self.OnCreate());
        }

        if (IsActiveAndEnabled != (IsOnActiveObject && Enabled))
            Toggle();

        // Disabling the component alone leaves its routines running; only an inactive object or
        // destruction ends them.
        if (!IsOnActiveObject)
            StopAllRoutines();
    }

    internal void Doom()
    {
        // The flag makes the sync that follows in Destroy switch the component off, while
        // OnDestroy waits in the queue for FinishDestroys.
        IsDestroyed = true;
        if (IsCreated)
            Runtime.Current.Module<ComponentScheduler>().DestroyLater(this);
    }

    internal void Run(FrameCallbacks callback)
    {
        switch (callback)
        {
            case FrameCallbacks.Start:
                // Cleared before the call, so a start that throws is not repeated and the start
                // list drops the component afterwards.
                Wanted &= ~FrameCallbacks.Start;
                OnStart();
                break;
            case FrameCallbacks.FixedUpdate:
                OnFixedUpdate();
                break;
            case FrameCallbacks.Update:
                OnUpdate();
                break;
            case FrameCallbacks.LateUpdate:
                OnLateUpdate();
                break;
        }
    }

    internal void NotifyDestroy() => OnDestroy();

    internal virtual void NotifyParentChanged(bool keptWorldPlacement) =>
        EngineLog.Guard(this, static self => self.OnParentChanged());

    internal void NotifyChildrenChanged() => EngineLog.Guard(this, static self => self.OnChildrenChanged());

    internal void NotifyPause(bool paused) => OnApplicationPause(paused);

    internal void NotifyFocus(bool focused) => OnApplicationFocus(focused);

    internal void NotifyQuit() => OnApplicationQuit();

    private static FrameCallbacks FindOverrides(Type type)
    {
        return IfOverridden(nameof(OnStart), FrameCallbacks.Start)
            | IfOverridden(nameof(OnFixedUpdate), FrameCallbacks.FixedUpdate)
            | IfOverridden(nameof(OnUpdate), FrameCallbacks.Update)
            | IfOverridden(nameof(OnLateUpdate), FrameCallbacks.LateUpdate);

        // An override inherited from a class between Component and the type counts as well, since
        // only the declaring type is compared.
        FrameCallbacks IfOverridden(string method, FrameCallbacks callback) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
            == typeof(Component)
                ? FrameCallbacks.None
                : callback;
    }

    private void Toggle()
    {
        // Flipped before either callback, so a nested sync sees the new state and does not toggle
        // again for the same change.
        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (!IsActiveAndEnabled)
        {
            EngineLog.Guard(this, static self => self.OnDisable());
            return;
        }

        if (Wanted != FrameCallbacks.None)
            Runtime.Current.Module<ComponentScheduler>().Schedule(this);
        EngineLog.Guard(this, static self => self.OnEnable());
    }
}
