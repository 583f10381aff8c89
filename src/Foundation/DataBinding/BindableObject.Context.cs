using Quorvel.Platform.Scenes;

namespace Quorvel.DataBinding;

// How the binding context flows down the hierarchy.
public abstract partial class BindableObject
{
    public static readonly BindableProperty BindingContextProperty = BindableProperty.Create<BindableObject, object?>(
        nameof(BindingContext),
        static (self, context) => self.OnOwnContextChanged(context)
    );

    private object? _inheritedBindingContext;

    /// <summary>What this object's bindings read from; it also reaches the descendants that have none of their own.</summary>
    public object? BindingContext
    {
        get => _inheritedBindingContext ?? GetValue(BindingContextProperty);
        set => SetValue(BindingContextProperty, value);
    }

    protected virtual void OnBindingContextChanged() { }

    protected override void OnParentChanged()
    {
        if (GetValue(BindingContextProperty) is not null)
            return;

        // The search starts at this very object, so only the later bindables of an object ever take a context here.
        var context = GetInParents<BindableObject>()?.BindingContext;
        if (ReferenceEquals(context, _inheritedBindingContext))
            return;

        _inheritedBindingContext = context;
        Rebind(skipBindingContext: false);
        PropagateBindingContext(context);
    }

    private void OnOwnContextChanged(object? context)
    {
        _inheritedBindingContext = null;
        Rebind(skipBindingContext: true);
        PropagateBindingContext(context);
    }

    private void Rebind(bool skipBindingContext)
    {
        UpdateBindings(skipBindingContext);
        OnBindingContextChanged();
    }

    private void UpdateBindings(bool skipBindingContext)
    {
        foreach (var (property, binding) in Bindings())
        {
            if (!skipBindingContext || property != BindingContextProperty)
                binding.UpdateContext(BindingContext);
        }
    }

    private void PropagateBindingContext(object? context)
    {
        if (Get<BindableObject>() != this)
            return;

        // Snapshots throughout: a list that takes the context replaces its item views on the spot. Scratch lists,
        // because a list rebuild sets the context of every item view, and such propagations nest.
        using (var bindables = BindablesOf(Object))
        {
            for (var i = 1; i < bindables.Items.Count; i++)
                bindables.Items[i].BindingContext = context;
        }

        using var reached = ScratchList<SceneObject>.Rent();
        reached.Items.Add(Object);
        for (var next = 0; next < reached.Items.Count; next++)
        {
            using var children = ScratchList<SceneObject>.Rent();
            children.Items.AddRange(reached.Items[next].Children);
            foreach (var child in children.Items)
            {
                if (InheritAll(child, context))
                    reached.Items.Add(child);
            }
        }
    }

    private static bool InheritAll(SceneObject child, object? context)
    {
        using var bindables = BindablesOf(child);
        foreach (var bindable in bindables.Items)
        {
            if (!bindable.TrySetInheritedBindingContext(context))
                return false;
        }
        return true;
    }

    private static ScratchList<BindableObject> BindablesOf(SceneObject node)
    {
        var bindables = ScratchList<BindableObject>.Rent();
        foreach (var component in node.ComponentSpan)
        {
            if (component is BindableObject bindable)
                bindables.Items.Add(bindable);
        }
        return bindables;
    }

    /// <returns>Whether the context goes on to the descendants. A bound context passes on its own result instead.</returns>
    private bool TrySetInheritedBindingContext(object? context)
    {
        var own = FindContext(BindingContextProperty);
        if (
            own is { Binding: null }
            || ReferenceEquals(context, own?.Binding is { } bound ? bound.ForcedContext : _inheritedBindingContext)
        )
            return false;

        own?.Binding?.ForcedContext = context;
        _inheritedBindingContext = own is null ? context : null;
        Rebind(skipBindingContext: false);
        return own is null;
    }
}
