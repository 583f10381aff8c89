namespace Quorvel.Platform.Scenes;

public sealed partial class SceneObject
{
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object and all its ancestors are active, in a scene that is loaded.</summary>
    public bool ActiveInHierarchy { get; private set; }

    private bool ShouldBeActive =>
        ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? _rootScene is { IsLoaded: true });

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
            return;
        ActiveSelf = active;
        RefreshActivity();
        Parent?.NotifyChildrenChanged();
    }

    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        var doomed = SelfAndDescendants();
        foreach (var node in doomed)
            node.IsDestroyed = true;
        foreach (var component in doomed.SelectMany(node => node._components))
            component.Doom();

        // Components are disabled while they can still see their ancestors.
        RefreshActivity();
        var parent = Parent;
        Relink(null, null, keepWorldPlacement: true);
        parent?.NotifyChildrenChanged();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    /// <summary>
    /// Brings whole subtrees to their new state before any callback runs, so that a waking component finds all the
    /// others. Callbacks then go by <see cref="Component.ExecutionOrder"/>, and within it parents first.
    /// </summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> roots)
    {
        using var affected = ScratchList<Component>.Rent();
        foreach (var root in roots)
            root.PropagateActivity(affected.Items);

        ComponentList.SortByExecutionOrder(affected.Items);
        foreach (var component in affected.Items)
            component.SyncWithObject();
    }

    private void RefreshActivity() => RefreshActivity(this);

    private void PropagateActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.PropagateActivity(affected);
    }
}
