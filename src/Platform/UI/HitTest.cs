/*
 * Walks the canvases from front to back and gathers the objects whose graphic contains a point.
 * All returns the whole list, while Frontmost takes the first entry of a shared one. Visit goes
 * through later siblings first and children before their parent, which yields the front-first
 * order.
 */
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI;

/// <summary>Finds what the interface has under a point of the screen.</summary>
public static class HitTest
{
    private static readonly List<SceneObject> Scratch = [];

    /// <summary>Every object with a hit target under the point, front first.</summary>
    public static List<SceneObject> All(Vector2 screenPoint)
    {
        List<SceneObject> hits = [];
        Collect(screenPoint, hits);
        return hits;
    }

    public static SceneObject? Frontmost(Vector2 screenPoint)
    {
        Collect(screenPoint, Scratch);
        var hit = Scratch.Count > 0 ? Scratch[0] : null;
        // Emptied after use, so the next search starts clean and the static list keeps no objects
        // alive.
        Scratch.Clear();
        return hit;
    }

    private static void Collect(Vector2 point, List<SceneObject> hits)
    {
        var canvases = CanvasStack.Current.BackToFront();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].InheritsPointer)
                Visit(canvases[i].Object, point, hits);
        }
    }

    private static void Visit(SceneObject node, Vector2 point, List<SceneObject> hits)
    {
        // Either setting drops the whole subtree, not just this node.
        if (node.GetEnabled<UIGroup>() is { BlocksPointer: false } || node.Get<Canvas>() is { ReceivesPointer: false })
            return;

        // Null means no enabled mask and lets the children through; a mask that misses the point
        // hides them, yet the node's own graphic is still tested.
        if (node.GetEnabled<RectMask>()?.UIRect.Contains(point) != false)
        {
            var children = node.ChildSpan;
            for (var i = children.Length - 1; i >= 0; i--)
            {
                if (Canvas.BelongsWithParent(children[i]))
                    Visit(children[i], point, hits);
            }
        }

        if (node.GetEnabled<Graphic>() is { IsHitTarget: true } graphic && graphic.UIRect.Contains(point))
            hits.Add(node);
    }
}
