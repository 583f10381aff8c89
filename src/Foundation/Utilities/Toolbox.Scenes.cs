using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Quorvel.Utilities;

public static partial class Toolbox
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> MessageMethods = new();

    /// <summary>The components of the root's descendants, active or not, each after those of its own descendants.</summary>
    public static List<T> FindAllObjectsWithComponent<T>(this SceneObject root)
        where T : class
    {
        List<T> found = [];
        foreach (var child in root.Children)
        {
            found.AddRange(child.FindAllObjectsWithComponent<T>());
            if (child.Get<T>() is { } component)
                found.Add(component);
        }
        return found;
    }

    public static T? FindObjectOfTypeInScene<T>(this Scene scene)
        where T : class =>
        scene.Roots.Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    /// <summary>The box, in the space of <paramref name="parent"/>, around all that an object and its active descendants draw.</summary>
    public static Bounds2D CalcMeshBounds(this SceneObject target, SceneObject parent, Bounds2D defaultBounds)
    {
        var renderers = target.GetAllInChildren<Renderer>();
        if (renderers.Count == 0)
            return defaultBounds;

        var world = renderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Union(next));
        var local = world.Transformed(parent.WorldToLocal);
        return new Bounds2D(local.Center, local.Size);
    }

    /// <summary>A routine that lasts until the operation, if there is one, is done.</summary>
    public static IEnumerator Wait(this Operation? asyncOperation)
    {
        while (asyncOperation is { IsDone: false })
            yield return null;
    }

    /// <summary>Offers a message to the components of an object and then of its ancestors, until one has a method for it.</summary>
    public static bool SendMessageUpwardsUntilFoundReciever(
        this SceneObject target,
        string message,
        params object?[] args
    ) =>
        target.Components.Any(component => component.SendMessage(message, args))
        || target.Parent?.SendMessageUpwardsUntilFoundReciever(message, args) == true;

    /// <summary>Calls the component's public method of that name; false when it has none.</summary>
    public static bool SendMessage(this Component component, string message, params object?[] args)
    {
        var method = MessageMethods.GetOrAdd(
            (component.GetType(), message),
            static key => key.Type.GetMethod(key.Name)
        );
        method?.Call(component, args);
        return method is not null;
    }
}
