using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI;

/// <summary>Finds and calls the components that implement a pointer handler interface.</summary>
public static class Handlers
{
    /// <summary>The nearest object, from this one up, with a working handler of a kind: where an event bubbles to.</summary>
    public static SceneObject? Find<T>(SceneObject? start)
        where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is T && component.IsActiveAndEnabled)
                    return node;
            }
        }
        return null;
    }

    /// <summary>Calls each working handler of a kind on one object.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is { IsActiveAndEnabled: true } and T handler)
                EngineLog.Guard((handler, pointer, call), static sent => sent.call(sent.handler, sent.pointer));
        }
    }
}
