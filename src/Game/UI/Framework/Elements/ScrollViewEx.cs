using System.Collections;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.UI.Framework.Elements;

/// <summary>A scroll view that can bring an item to its middle, and settle on the nearest one after a fling.</summary>
public class ScrollViewEx : ScrollView
{
    private Vector2 _lastContentPosition;
    private Routine? _snap;
    private bool _snapped;

    /// <summary>Holds the content still while the view is scaled to nothing, as in a popup's first frame.</summary>
    public bool FixContentPosition { get; set; } = true;

    public bool EnableSnapping { get; set; }

    /// <summary>Snapping starts once the speed along both axes is below this.</summary>
    public float SnapVelocityThreshold { get; set; } = 1750f;

    public float SnapDuration { get; set; } = 0.5f;

    /// <summary>How many seconds ahead a fling is followed to choose the item.</summary>
    public float SnapSensitivity { get; set; } = 1f;

    private bool HasZeroScale =>
        Vertical && Object.WorldScale.Y <= float.Epsilon || Horizontal && Object.WorldScale.X <= float.Epsilon;

    private bool IsDueToSnap =>
        EnableSnapping
        && !_snapped
        && !IsDragging
        && _snap is null or { IsDone: true }
        && MathF.Max(MathF.Abs(Velocity.X), MathF.Abs(Velocity.Y)) < SnapVelocityThreshold;

    /// <summary>Moves the content a fraction of the way to where the child is as central as the content's edges allow.</summary>
    public static void BringChildIntoView(ScrollView view, UIRect child, float lerpValue)
    {
        var (content, viewport) = (view.Content, view.Viewport);
        content.UpdateLayout();
        viewport.UpdateLayout();

        var (window, extent) = (viewport.Rect, TransformRectFromTo(content, viewport));
        var shift = window.Center - TransformRectFromTo(child, viewport).Center;
        shift = Vector2.Min(shift, window.Min - extent.Min);
        shift = Vector2.Max(shift, window.Max - extent.Max);

        // Content that fits in the window touches neither edge, and stays where its layout put it.
        shift = new Vector2(extent.Width > window.Width ? shift.X : 0f, extent.Height > window.Height ? shift.Y : 0f);
        content.AnchoredPosition += shift * Scalar.Clamp01(lerpValue);
    }

    /// <summary>One rectangle in the space of another.</summary>
    public static Rect TransformRectFromTo(SceneNode from, SceneNode to) =>
        from.Get<UIRect>() is { } rect && to.Get<UIRect>() is not null ? rect.BoundsIn(to.Object) : default;

    public void ScrollToElement(UIRect element, float time) => Snap(element, time);

    public void ScrollToElement(int index, float time) => Snap(Content.Object.Children[index].Require<UIRect>(), time);

    public void Snap(UIRect target, float time)
    {
        StopSnapping();
        _snap = StartRoutine(SnapRoutine(target, time));
    }

    public void StopSnapping() => _snap?.Stop();

    public void SnapToClosest(float time)
    {
        var aim = Object.ToWorld(-Velocity * SnapSensitivity);
        if (Content.Object.Children.MinBy(child => Vector2.DistanceSquared(child.Position.XY, aim)) is { } closest)
            Snap(closest.Require<UIRect>(), time);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        StopSnapping();
        _snapped = false;
    }

    protected override void OnLateUpdate()
    {
        if (!HasZeroScale)
        {
            _lastContentPosition = Content.AnchoredPosition;
        }
        else if (FixContentPosition)
        {
            StopMovement();
            Content.AnchoredPosition = _lastContentPosition;
            return;
        }

        if (IsDueToSnap)
            SnapToClosest(SnapDuration);
        base.OnLateUpdate();
    }

    private IEnumerator SnapRoutine(UIRect target, float time)
    {
        // A jump waits a frame, for the layout of an item that has only just been made.
        if (time == 0f)
            yield return null;

        yield return Progression.Over(
            time,
            progress =>
            {
                StopMovement();
                if (target.IsAlive())
                    BringChildIntoView(this, target, progress);
            }
        );
        _snapped = true;
    }
}
