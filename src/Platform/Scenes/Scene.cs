namespace Quorvel.Platform.Scenes;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while the scene is being built or waits for activation, and again once it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes an object a root of this scene, wherever it was, and returns it.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (!root.IsDestroyed)
            root.MoveToRootOf(this);
        return root;
    }

    public SceneObject Add(string name) => Add(new SceneObject(name));

    /// <summary>A snapshot of the scene's components of a type or interface, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [
            .. RootList
                .Where(root => includeInactive || root.ActiveSelf)
                .SelectMany(root => root.GetAllInChildren<T>(includeInactive)),
        ];

    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in RootList)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
