using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.UI.Controls;

/// <summary>Moves content behind a viewport by drag, fling and wheel. The viewport wants a <see cref="RectMask"/> and a hit target.</summary>
public partial class ScrollView
    : UIComponent,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    private Vector2 _grabbedAt;
    private Vector2 _contentWhenGrabbed;
    private Vector2 _lastPosition;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content has moved.</summary>
    public event Action<Vector2>? ValueChanged;

    public UIRect Content { get; set; } = null!;

    /// <summary>The window on the content; by default the view's own rectangle.</summary>
    public UIRect Viewport
    {
        get => field ?? UIRect;
        set;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    public bool Elastic { get; set; } = true;

    public float UnitsPerNotch { get; set; } = 120f;

    public bool IsDragging { get; private set; }

    /// <summary>From (0, 0) with the content's bottom left corner in view to (1, 1) with its top right one.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    private Vector2 Freedom => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    /// <summary>The content in the viewport's space, grown about its pivot when it is the smaller of the two.</summary>
    private Rect ContentBounds
    {
        get
        {
            var bounds = Content.BoundsIn(Viewport.Object);
            var missing = Vector2.Max(Vector2.Zero, Viewport.Size - bounds.Size);
            return new Rect(bounds.Min - missing * Content.Pivot, bounds.Size + missing);
        }
    }

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer) =>
        (IsDragging, _grabbedAt, _contentWhenGrabbed) = (
            true,
            Viewport.Object.ToLocal(pointer.PressPosition),
            Content.AnchoredPosition
        );

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        Content.AnchoredPosition =
            _contentWhenGrabbed + (Viewport.Object.ToLocal(pointer.Position) - _grabbedAt) * Freedom;
        var overshoot = Overshoot();
        Content.AnchoredPosition += (Elastic ? Resisted(overshoot) : Vector2.Zero) - overshoot;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        var notches = pointer.ScrollDelta;
        Velocity = Vector2.Zero;
        // Most mice have one wheel, so it also serves a view that only moves sideways.
        _wheelTravel += (Vertical ? -notches : new Vector2(notches.Y - notches.X, 0f)) * Freedom * UnitsPerNotch;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    /// <summary>How far the content has gone past its ends.</summary>
    private Vector2 Overshoot()
    {
        var (content, view) = (ContentBounds, Viewport.Rect);
        return (Vector2.Max(Vector2.Zero, content.Min - view.Min) + Vector2.Min(Vector2.Zero, content.Max - view.Max))
            * Freedom;
    }

    private float GetNormalized(Axis axis)
    {
        var (content, view) = (ContentBounds, Viewport.Rect);
        var hidden = (content.Size - view.Size).On(axis);
        return hidden > RestDistance ? (view.Min - content.Min).On(axis) / hidden : Content.Pivot.On(axis);
    }

    private void SetNormalized(Axis axis, float value)
    {
        Content.UpdateLayout();
        StopMovement();
        var (content, view) = (ContentBounds, Viewport.Rect);
        var shift = view.Min - (content.Size - view.Size) * value - content.Min;
        Content.AnchoredPosition += Vector2.Zero.With(axis, shift.On(axis));
    }
}
