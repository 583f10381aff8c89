/*
 * Keeps a list of layout roots that need redoing and rearranges the whole tree under each. A
 * change anywhere climbs to the topmost object in its chain of enabled groups, and that object is
 * queued once. The Layout phase empties the queue, while RebuildNow does the same work at once for
 * a caller that needs sizes mid-frame.
 */
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI.Layouts;

/// <summary>Remembers which layouts are out of date and redoes them once a frame: first all widths, then all heights.</summary>
internal sealed class LayoutQueue
{
    /// <summary>Ends the frame's work even if size-changed handlers keep undoing each other.</summary>
    private const int MostRebuildsInFrame = 10_000;

    private readonly List<SceneObject> _stale = [];
    private SceneObject? _rebuilding;

    public LayoutQueue() => Runtime.Current.On(FramePhase.Layout, Flush);

    public static LayoutQueue Current => Runtime.Current.Module<LayoutQueue>();

    public static void Invalidate(SceneObject changed)
    {
        if (changed.ActiveInHierarchy && RootOf(changed) is var root && HasLayout(root))
            Current.Add(root);
    }

    public void RebuildNow(UIRect rect)
    {
        // A size-changed handler may call this during a rebuild. It then returns at once, and
        // sizes not yet reached are still the old ones.
        if (_rebuilding is not null)
            return;
        Rebuild(RootOf(rect.Object));
        Flush();
    }

    private static SceneObject RootOf(SceneObject node)
    {
        while (node.Parent?.GetEnabled<LayoutGroup>() is not null)
            node = node.Parent;
        return node;
    }

    private static bool HasLayout(SceneObject node) =>
        node.GetEnabled<LayoutGroup>() is not null || node.GetEnabled<ContentFitter>() is not null;

    private static void Arrange(UIRect rect, Axis axis, bool sizedByParent)
    {
        // The fitted size is set before the group runs, because the group shares out the room
        // inside it. A child placed by its parent's group skips this and keeps the size it was
        // given.
        if (!sizedByParent && LayoutSizes.IsFitted(rect, axis))
            rect.SetSize(axis, LayoutSizes.Preferred(rect, axis));
        if (rect.Object.GetEnabled<LayoutGroup>() is not { } group)
            return;

        group.Arrange(axis);
        for (var i = 0; i < rect.Object.Children.Count; i++)
        {
            if (rect.Object.Children[i] is { ActiveSelf: true } child && child.Get<UIRect>() is { } childRect)
                Arrange(childRect, axis, LayoutGroup.TakesPart(child));
        }
    }

    private void Add(SceneObject root)
    {
        // Placing members invalidates them, which leads back to the root being rebuilt. Ignoring
        // that root stops a rebuild from queueing itself again.
        if (root != _rebuilding && !_stale.Contains(root))
            _stale.Add(root);
    }

    private void Flush()
    {
        for (var done = 0; _stale.Count > 0 && done < MostRebuildsInFrame; done++)
            Rebuild(_stale[0]);
    }

    private void Rebuild(SceneObject root)
    {
        // Taken out before the early return below, or a destroyed root would stay first in the
        // queue and use up the frame's rebuilds.
        _stale.Remove(root);
        // What was a root when it was queued may since have been put into a group.
        if (root.IsDestroyed || RootOf(root).Get<UIRect>() is not { } rect)
            return;

        _rebuilding = rect.Object;
        try
        {
            Arrange(rect, Axis.Horizontal, sizedByParent: false);
            Arrange(rect, Axis.Vertical, sizedByParent: false);
        }
        finally
        {
            _rebuilding = null;
        }
    }
}
