using System.Runtime.InteropServices;

namespace Quorvel.Platform.Scenes;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private Scene? _rootScene;

    public SceneObject? Parent { get; private set; }

    /// <summary>The live list: take a copy before destroying or moving its members.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The children without an enumerator's garbage. None may come or go meanwhile.</summary>
    public ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Null for a template and for a destroyed object.</summary>
    public Scene? Scene => Root._rootScene;

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children or the scene's roots. Setting clamps.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    private List<SceneObject>? Siblings => Parent?._children ?? _rootScene?.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public SceneObject AddChild(string name) => AddChild(new SceneObject(name));

    /// <summary>Adopts an object, which keeps its local placement, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object to the end of a parent's children or, given none, to the roots of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"'{Path}' cannot be put inside itself.", nameof(parent));

        Move(parent, parent is null ? Scene : null, keepWorldPlacement);
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path of names such as "Body/Eyes", active or not. An empty path is this object.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (first.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>A snapshot of this object and its descendants, depth first.</summary>
    public List<SceneObject> SelfAndDescendants()
    {
        List<SceneObject> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.Add(node);
            node._children.ForEach(Collect);
        }
    }

    internal void MoveToRootOf(Scene scene) => Move(null, scene, keepWorldPlacement: Parent is not null);

    private void Move(SceneObject? parent, Scene? rootScene, bool keepWorldPlacement)
    {
        var oldParent = Parent;
        Relink(parent, rootScene, keepWorldPlacement);

        for (var i = 0; i < _components.Count; i++)
            _components[i].NotifyParentChanged(keepWorldPlacement);
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        RefreshActivity();
    }

    private void Relink(SceneObject? parent, Scene? rootScene, bool keepWorldPlacement)
    {
        var placement = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;

        LeaveSiblings();
        (Parent, _rootScene) = (parent, rootScene);
        Siblings?.Add(this);
        InvalidateWorld();

        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = placement;
    }

    // From the end: a pool keeps thousands of children, and always gives out the newest.
    private void LeaveSiblings()
    {
        var siblings = Siblings;
        for (var i = (siblings?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(siblings![i], this))
                continue;
            siblings.RemoveAt(i);
            return;
        }
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].NotifyChildrenChanged();
    }
}
