namespace Quorvel.Platform.Scenes;

/// <summary>What objects and their components have in common: a life that can end, and searches along the hierarchy.</summary>
public abstract class SceneNode
{
    private protected SceneNode() { }

    /// <summary>The object that carries this component, or the object itself.</summary>
    public abstract SceneObject Object { get; }

    /// <summary>True from the moment of <see cref="Destroy"/>. Fields stay readable.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Detaches and disables at once; the destroy callbacks run at the end of the frame.</summary>
    public abstract void Destroy();

    /// <summary>The object's first component of a type or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in Object.ComponentSpan)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>As <see cref="Get"/>, but null for a component that is switched off.</summary>
    public T? GetEnabled<T>()
        where T : Component => Get<T>() is { Enabled: true } component ? component : null;

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Object.Path}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. Object.Components.OfType<T>()];

    /// <summary>Searches this object, whatever its state, and then its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Object.ChildSpan)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllInChildren"/>, adding to a list of the caller's.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Object.ComponentSpan)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Object.ChildSpan)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object and then its ancestors, nearest first.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Object.Parent?.GetInParents<T>();
}
