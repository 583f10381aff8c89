using Quorvel.Platform.Rendering.Art;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Finds where the large pictures at the bottom of a sorted draw list, such as the scenery behind a board, are wholly
/// covered by opaque sprites drawn after them, so that those pixels are not filled twice. A sprite counts only where
/// nothing can show through it: a picture without a transparent pixel at any scale it has been made at, drawn at full
/// alpha with the plain blend and no effect, upright, unmasked, and in no faded or clipped group.
/// </summary>
internal sealed partial class DrawListCover
{
    // Scenery lies at the bottom of the drawing order, and what is worth leaving out covers much of the target.
    private const int LowestLooked = 4;
    private const int ShareOfTarget = 8;

    // Edges that agree this closely, in pixels, meet.
    private const float Tolerance = 1f / 64f;

    private static readonly Comparison<SKRect> ByRow = (one, other) =>
        (one.Top, one.Bottom, one.Left).CompareTo((other.Top, other.Bottom, other.Left));

    private static readonly Comparison<SKRect> ByColumn = (one, other) =>
        (one.Left, one.Right, one.Top).CompareTo((other.Left, other.Right, other.Top));

    private readonly List<SKRect> _opaque = [];
    private readonly List<SKRect> _joined = [];
    private readonly SKRectI[] _covered = new SKRectI[LowestLooked];
    private readonly SKRect[] _bounds = new SKRect[LowestLooked];
    private List<DrawList.Entry>? _entries;

    /// <summary>Whether it looks at all; without it every pixel is filled as the list says.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>The pixels of the target that the last list looked at no longer fills twice.</summary>
    public long PixelsLeftOut { get; private set; }

    /// <summary>Looks at a list before it is painted. The findings hold until the next call.</summary>
    public void Find(DrawList list, RasterCache rasters, Camera camera, Vector2 targetSize)
    {
        _entries = null;
        Array.Clear(_covered);
        PixelsLeftOut = 0;
        BeginScreen(camera, targetSize);
        var entries = list.Entries;
        if (!IsOn)
            return;
        var lowest = -1;
        var target = new SKRect(0f, 0f, targetSize.X, targetSize.Y);
        for (var i = Math.Min(LowestLooked, entries.Count) - 1; i >= 0; i--)
        {
            _bounds[i] = LargeBounds(entries[i], camera, targetSize, target);
            lowest = _bounds[i].IsEmpty ? lowest : i;
        }
        if (lowest < 0)
            return;

        _entries = entries;
        _opaque.Clear();
        for (var i = entries.Count - 1; i >= lowest; i--)
        {
            if (i < LowestLooked && !_bounds[i].IsEmpty)
            {
                _covered[i] = CoveredPixels(targetSize);
                var leftOut = SKRect.Intersect(_bounds[i], _covered[i]);
                PixelsLeftOut += (long)(leftOut.Width * leftOut.Height);
                DrawCensus.CountLeftOut((long)(leftOut.Width * leftOut.Height));
            }
            AddOpaque(entries[i], rasters, camera, targetSize);
        }
        _opaque.Clear();
    }

    /// <summary>The target's pixels that what is drawn after an entry of the list wholly covers; empty for most.</summary>
    public SKRectI CoveredAfter(List<DrawList.Entry> entries, int index) =>
        entries == _entries && index < LowestLooked ? _covered[index] : SKRectI.Empty;

    // Where a picture that is worth leaving out in part lies on the target; empty for any other.
    private static SKRect LargeBounds(DrawList.Entry entry, Camera camera, Vector2 targetSize, SKRect target)
    {
        if (entry.Masking != MaskInteraction.None || !IsPlainSprite(entry.Source, out var sprite))
            return SKRect.Empty;
        var bounds = DeviceBounds(sprite, camera, targetSize);
        bounds.Intersect(target);
        return bounds.Width * bounds.Height * ShareOfTarget >= target.Width * target.Height ? bounds : SKRect.Empty;
    }

    // Only a sprite renderer of its own kind is known to draw nothing beyond its rectangle.
    private static bool IsPlainSprite(object source, out SpriteRenderer sprite)
    {
        sprite = (source as SpriteRenderer)!;
        return source.GetType() == typeof(SpriteRenderer)
            && sprite.Sprite is not null
            && sprite.Material.Effect is null;
    }

    // The upright rectangle around the renderer on the target, y down.
    private static SKRect DeviceBounds(Renderer renderer, Camera camera, Vector2 targetSize)
    {
        if (!camera.TryProject(renderer.Object.Position.Z, targetSize, out var view))
            return SKRect.Empty;
        var bounds = renderer.LocalBounds.Transformed(renderer.Object.LocalToWorld * view);
        return new SKRect(bounds.X, bounds.Y, bounds.XMax, bounds.YMax);
    }

    private void AddOpaque(DrawList.Entry entry, RasterCache rasters, Camera camera, Vector2 targetSize)
    {
        if (entry.Masking != MaskInteraction.None)
            return;
        if (entry is { Source: SortingGroup group, Members: { } members })
        {
            if (group.Alpha >= 1f && group.Clip is null)
            {
                for (var i = members.Entries.Count - 1; i >= 0; i--)
                    AddOpaque(members.Entries[i], rasters, camera, targetSize);
            }
            return;
        }
        if (
            !IsPlainSprite(entry.Source, out var renderer)
            || renderer.DrawMode != SpriteDrawMode.Simple
            || renderer.Material.BrushFor(renderer.Color) is not { Blend: BlendMode.Normal, Color.A: >= 1f }
            || !camera.TryProject(renderer.Object.Position.Z, targetSize, out var view)
        )
            return;

        // Turned or skewed, its rectangle is no longer upright on the target.
        var toTarget = renderer.Object.LocalToWorld * view;
        if (toTarget.M12 != 0f || toTarget.M21 != 0f)
            return;
        var local = renderer.LocalBounds;
        // The scale that the painter asks the rasters for, worked out as it does.
        var sprite = renderer.Sprite!;
        var scale = Vector2.Abs(new Vector2(local.Width, local.Height) / sprite.Size * Painter.PixelScaleOf(toTarget));
        if (!rasters.IsOpaque(sprite.Artwork, MathF.Max(scale.X, scale.Y)))
            return;
        var (x0, x1) = (local.X * toTarget.M11 + toTarget.M31, local.XMax * toTarget.M11 + toTarget.M31);
        var (y0, y1) = (local.Y * toTarget.M22 + toTarget.M32, local.YMax * toTarget.M22 + toTarget.M32);
        var rect = new SKRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        if (!rect.IsEmpty)
            _opaque.Add(rect);
    }

    // The largest upright rectangle that the opaque rectangles make when those that meet edge to edge are joined,
    // shrunk to the pixels that lie wholly inside it and one more on each side, so that no rounding of where an edge
    // falls can let anything beneath show.
    private SKRectI CoveredPixels(Vector2 targetSize)
    {
        if (_opaque.Count == 0)
            return SKRectI.Empty;
        _joined.Clear();
        _joined.AddRange(_opaque);
        Join(ByRow, across: true);
        Join(ByColumn, across: false);
        Join(ByRow, across: true);

        var largest = SKRect.Empty;
        foreach (var rect in _joined)
        {
            if (rect.Width * rect.Height > largest.Width * largest.Height)
                largest = rect;
        }
        _joined.Clear();
        return Within(largest, targetSize);
    }

    // Joins neighbours in a row (or a column) that share both of their other edges and overlap or touch.
    private void Join(Comparison<SKRect> order, bool across)
    {
        _joined.Sort(order);
        var kept = 0;
        for (var i = 0; i < _joined.Count; i++)
        {
            var next = _joined[i];
            if (kept > 0 && Continues(_joined[kept - 1], next, across))
            {
                var last = _joined[kept - 1];
                _joined[kept - 1] = across
                    ? new SKRect(
                        last.Left,
                        MathF.Max(last.Top, next.Top),
                        MathF.Max(last.Right, next.Right),
                        MathF.Min(last.Bottom, next.Bottom)
                    )
                    : new SKRect(
                        MathF.Max(last.Left, next.Left),
                        last.Top,
                        MathF.Min(last.Right, next.Right),
                        MathF.Max(last.Bottom, next.Bottom)
                    );
            }
            else
                _joined[kept++] = next;
        }
        _joined.RemoveRange(kept, _joined.Count - kept);
    }

    private static bool Continues(SKRect last, SKRect next, bool across) =>
        across
            ? Near(last.Top, next.Top) && Near(last.Bottom, next.Bottom) && next.Left <= last.Right + Tolerance
            : Near(last.Left, next.Left) && Near(last.Right, next.Right) && next.Top <= last.Bottom + Tolerance;

    private static bool Near(float one, float other) => MathF.Abs(one - other) <= Tolerance;
}
