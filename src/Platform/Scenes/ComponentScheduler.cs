/*
 * Sorts enabled components into one list per callback and runs any waiting starts ahead of each
 * update pass. Destroyed components queue here until FinishDestroys, which the runtime calls after
 * the end-of-frame callbacks.
 */
namespace Quorvel.Platform.Scenes;

/// <summary>Gives the enabled components their start and per-frame callbacks, and the destroyed ones their last.</summary>
internal sealed class ComponentScheduler
{
    private readonly ComponentList _start = new(FrameCallbacks.Start);
    private readonly ComponentList _fixedUpdate = new(FrameCallbacks.FixedUpdate);
    private readonly ComponentList _update = new(FrameCallbacks.Update);
    private readonly ComponentList _lateUpdate = new(FrameCallbacks.LateUpdate);
    private readonly Queue<Component> _destroyed = [];

    public void Schedule(Component component)
    {
        _start.Offer(component);
        _fixedUpdate.Offer(component);
        _update.Offer(component);
        _lateUpdate.Offer(component);
    }

    public void DestroyLater(Component component) => _destroyed.Enqueue(component);

    public void FixedUpdate() => RunAfterStarts(_fixedUpdate);

    public void Update() => RunAfterStarts(_update);

    public void LateUpdate() => RunAfterStarts(_lateUpdate);

    public void FinishDestroys()
    {
        // Components destroyed by an OnDestroy join the same queue and are handled before the loop
        // ends.
        while (_destroyed.TryDequeue(out var component))
            EngineLog.Guard(component, static component => component.NotifyDestroy());
    }

    private void RunAfterStarts(ComponentList list)
    {
        // Repeats because a start may enable further components, which must start before this pass
        // too. One enabled during Update starts ahead of LateUpdate in that frame and gets its
        // first update in the next.
        while (_start.HasNewcomers)
            _start.Run();
        list.Run();
    }
}
