using System.Runtime.InteropServices;

namespace Quorvel.Platform.Scenes;

/// <summary>
/// A named, placed node of the hierarchy that carries components. A new object is in no scene and sleeps until it is
/// put into one; a template is simply an object that never is.
/// </summary>
public sealed partial class SceneObject(string name = "Object") : SceneNode
{
    private readonly List<Component> _components = [];

    public override SceneObject Object => this;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components without an enumerator's garbage. None may be added or destroyed meanwhile.</summary>
    public ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    /// <summary>A new, live object under <paramref name="parent"/>, or else in the active scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) =>
        parent?.AddChild(name) ?? Stage.ActiveScene.Add(new SceneObject(name));

    /// <summary>Adds a component; <paramref name="configure"/> runs before its first callback.</summary>
    public T Add<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.Wake();
        return component;
    }

    /// <summary>Adds a component that the caller has just made.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.Wake();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Calls the method of this name on each of the object's components that has one.</summary>
    /// <returns>Whether any had.</returns>
    public bool Send(string method, object? argument = null)
    {
        var received = false;
        for (var i = 0; i < _components.Count; i++)
            received |= MessageTable.Deliver(_components[i], method, argument);
        return received;
    }

    /// <summary>As <see cref="Send"/>, to this object and its descendants, parents first.</summary>
    public void Broadcast(string method, object? argument = null, bool includeInactive = false)
    {
        using var receivers = ScratchList<Component>.Rent();
        CollectInChildren(receivers.Items, includeInactive);
        foreach (var receiver in receivers.Items)
            MessageTable.Deliver(receiver, method, argument);
    }

    /// <summary>As <see cref="Send"/>, to this object and its ancestors.</summary>
    public void SendUpward(string method, object? argument = null)
    {
        for (var receiver = this; receiver is not null; receiver = receiver.Parent)
            receiver.Send(method, argument);
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.AttachTo(this);
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);
}
