using System.Collections;
using Quorvel.Platform.Routines;

namespace Quorvel.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. It needs a constructor without parameters to be copied; see
/// <see cref="CopiedAttribute"/> for what a copy takes.
/// </summary>
public abstract partial class Component : SceneNode
{
    private SceneObject? _object;
    private List<Routine>? _routines;

    public sealed override SceneObject Object =>
        _object ?? throw new InvalidOperationException($"{GetType().Name} has not been added to an object.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncWithObject();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Lower numbers wake and update earlier. The same for every instance of a type.</summary>
    protected internal virtual int ExecutionOrder => 0;

    /// <summary>Runs the first step at once. The routine dies when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps, _routines ??= []);
        if (Object.ActiveInHierarchy && !IsDestroyed)
        {
            routine.Begin();
        }
        else
        {
            EngineLog.Warning($"{this} is inactive and cannot start a routine.");
            routine.Stop();
        }
        return routine;
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
            last.Stop();
    }

    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;
        Doom();
        SyncWithObject();
        Object.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on '{_object?.Path}'";

    /// <summary>Runs once, as soon as the object is active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update, when whoever made the component has finished with it.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Also runs while the object sleeps.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child came, left, changed its place or its active flag. Also runs while the object sleeps.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }
}
