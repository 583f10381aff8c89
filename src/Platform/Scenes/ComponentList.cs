/*
 * Holds newcomers apart from members, so that callbacks can offer components while the members are
 * being run. Run admits the newcomers, calls each member that still belongs and closes the gaps
 * left by the others.
 */
namespace Quorvel.Platform.Scenes;

/// <summary>The components that want one callback, by execution order. It may be changed while it is being run.</summary>
internal sealed class ComponentList(FrameCallbacks callback)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _joining = [];

    public bool HasNewcomers => _joining.Count > 0;

    /// <summary>An insertion sort: it is stable, makes no garbage, and nearly every order is 0.</summary>
    public static void SortByExecutionOrder(List<Component> components)
    {
        for (var i = 1; i < components.Count; i++)
        {
            // Only a strictly greater order swaps, so equals keep their places: orders 0, 0, -1
            // become -1, 0, 0.
            for (var j = i; j > 0 && components[j - 1].ExecutionOrder > components[j].ExecutionOrder; j--)
                (components[j - 1], components[j]) = (components[j], components[j - 1]);
        }
    }

    public void Offer(Component component)
    {
        // The Listed bit outlives a disable until the next run, so a component switched off and on
        // in between is not entered twice.
        if (!Belongs(component) || (component.Listed & callback) != 0)
            return;
        component.Listed |= callback;
        _joining.Add(component);
    }

    public void Run()
    {
        AdmitNewcomers();
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            if (Belongs(component))
                EngineLog.Guard((component, callback), static call => call.component.Run(call.callback));

            // Asked again because the callback may have disabled the component or, for a start,
            // used up its bit. Those kept slide down to the front, and the tail is cut after the
            // loop.
            if (Belongs(component))
                _members[kept++] = component;
            else
                component.Listed &= ~callback;
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }

    private bool Belongs(Component component) => component.IsActiveAndEnabled && (component.Wanted & callback) != 0;

    private void AdmitNewcomers()
    {
        if (!HasNewcomers)
            return;
        _members.AddRange(_joining);
        _joining.Clear();
        SortByExecutionOrder(_members);
    }
}
