using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Layouts;

namespace Quorvel.Platform.UI;

/// <summary>
/// The rectangle of an interface object, tied to its parent's by anchors. The pivot sits at the object's local
/// position, so whatever moves objects moves rectangles; a change of the parent's rectangle shifts that position.
/// </summary>
public sealed class UIRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Where the anchors put the pivot in the parent's space, when the anchored position is zero.</summary>
    [Copied]
    private Vector2 _anchorPoint;

    [Copied]
    private Rect? _rect;

    public event Action? SizeChanged;

    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The point that the object is placed, turned and scaled by, as fractions of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    } = new(100f);

    /// <summary>How far the pivot is from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Settle();
            return Object.LocalPosition.XY - _anchorPoint;
        }
        set
        {
            Settle();
            Object.LocalPosition = (_anchorPoint + value).WithZ(Object.LocalPosition.Z);
        }
    }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect => Settle();

    /// <summary>The actual size; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => SetSize(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Rect.Height;
        set => SetSize(Axis.Vertical, value);
    }

    /// <summary>The upright bounds in screen pixels.</summary>
    public Rect WorldRect => Rect.Transformed(Object.LocalToWorld);

    /// <summary>Bottom left, top left, top right and bottom right, in screen pixels.</summary>
    public Vector2[] WorldCorners =>
        [WorldPoint(Vector2.Zero), WorldPoint(Vector2.UnitY), WorldPoint(Vector2.One), WorldPoint(Vector2.UnitX)];

    public UIRect? Parent => Object.Parent?.Get<UIRect>();

    protected internal override int ExecutionOrder => UIComponent.RectOrder;

    private Rect ParentArea => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentArea.Size * (AnchorMax - AnchorMin);

    /// <summary>Pins the rectangle's own point at these fractions to the same point of its parent, plus an offset.</summary>
    public UIRect Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        (AnchorMin, AnchorMax, Pivot, SizeDelta, AnchoredPosition) = (anchor, anchor, anchor, size, offset);
        return this;
    }

    /// <summary>Makes the rectangle fill its parent, less a margin.</summary>
    public UIRect Stretch(Padding margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return this;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    public void SetSize(Axis axis, float size) => SizeDelta = SizeDelta.With(axis, size - AnchorSpan.On(axis));

    /// <summary>The screen position of the point at these fractions of the rectangle.</summary>
    public Vector2 WorldPoint(Vector2 fractions) => Object.ToWorld(Rect.PointAt(fractions));

    /// <summary>The upright bounds in the space of another object.</summary>
    public Rect BoundsIn(SceneObject space) => Rect.Transformed(Object.LocalToWorld * space.WorldToLocal);

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(Object.LocalToWorld, out var toLocal)
        && Rect.Contains(Vector2.Transform(screenPoint, toLocal));

    /// <summary>Brings the layouts that this rectangle takes part in up to date now, not at the end of the frame.</summary>
    public void UpdateLayout() => LayoutQueue.Current.RebuildNow(this);

    internal override void NotifyParentChanged(bool keptWorldPlacement)
    {
        if (keptWorldPlacement && _rect is { } rect)
        {
            _anchorPoint = FindAnchorPoint();
            Size = rect.Size;
        }
        Refresh();
    }

    protected override void OnCreate() => Settle();

    private Rect Settle() => _rect ?? Refresh();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        if (IsAttached)
            Refresh();
    }

    private Vector2 FindAnchorPoint() => ParentArea.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private Rect Refresh()
    {
        var anchorPoint = FindAnchorPoint();
        if (anchorPoint != _anchorPoint)
            Object.LocalPosition += (anchorPoint - _anchorPoint).WithZ();
        _anchorPoint = anchorPoint;

        var size = AnchorSpan + SizeDelta;
        var (before, now) = (_rect, new Rect(-size * Pivot, size));
        _rect = now;
        if (before != now)
            Announce(resized: before?.Size != size);
        return now;
    }

    private void Announce(bool resized)
    {
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Get<UIRect>()?.Refresh();
        LayoutQueue.Invalidate(Object);
        if (resized)
            SizeChanged?.Invoke();
    }
}
