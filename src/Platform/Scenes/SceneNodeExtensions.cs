using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Scenes.Copying;

namespace Quorvel.Platform.Scenes;

/// <summary>The one way to test objects and components for "none", and the way to copy them.</summary>
public static class SceneNodeExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this SceneNode? node) => node is { IsDestroyed: false };

    /// <summary>Null for a destroyed node, so that <c>?.</c> and <c>??</c> treat it as gone.</summary>
    public static T? OrNull<T>(this T? node)
        where T : SceneNode => node.IsAlive() ? node : null;

    /// <summary>
    /// Copies the object with its descendants, keeping its local placement, and puts the copy under
    /// <paramref name="parent"/> or else into the active scene. <paramref name="configure"/> runs before it wakes.
    /// </summary>
    public static T Instantiate<T>(this T original, SceneObject? parent = null, Action<T>? configure = null)
        where T : SceneNode
    {
        var copy = original.Duplicate();
        configure?.Invoke(copy);
        copy.Object.SetParent(parent);
        if (parent is null)
            Stage.ActiveScene.Add(copy.Object);
        return copy;
    }

    /// <summary>A copy that is in no scene, and therefore asleep.</summary>
    public static T Duplicate<T>(this T original)
        where T : SceneNode => SubtreeCopy.Of(original);
}
