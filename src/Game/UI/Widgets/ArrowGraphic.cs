using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using SkiaSharp;

namespace Zentor.UI.Widgets;

/// <summary>A triangle from one point to another, such as the tail of a speech bubble.</summary>
public sealed class ArrowGraphic : Graphic
{
    private (Vector2 Start, Vector2 Tip, float Width) _shape;
    private SKPath? _path;
    private SKPaint? _paint;

    /// <summary>The middle of the base; the graphic's own origin when there is none.</summary>
    public SceneObject? StartPoint { get; set; }

    /// <summary>The tip. Without it nothing is drawn.</summary>
    public SceneObject? EndPoint { get; set; }

    /// <summary>Half the width of the base.</summary>
    public float Width { get; set; } = 25f;

    public void SetEndPosition(Vector3 position) => EndPoint?.Position = position;

    protected override void Draw(Painter painter, Color color)
    {
        if (!EndPoint.IsAlive())
            return;

        var start = StartPoint.IsAlive() ? Object.ToLocal(StartPoint.Position.XY) : Vector2.Zero;
        var tip = EndPoint.LocalPosition.XY;
        // The painter's canvas runs down the screen, where the graphic's own units run up it.
        (start.Y, tip.Y) = (-start.Y, -tip.Y);
        if (_path is null || _shape != (start, tip, Width))
            Reshape(start, tip);

        _paint ??= new SKPaint { IsAntialias = true };
        _paint.Color = color.ToArgb();
        painter.Canvas.DrawPath(_path, _paint);
    }

    protected override void OnDestroy()
    {
        _path?.Dispose();
        _paint?.Dispose();
    }

    [MemberNotNull(nameof(_path))]
    private void Reshape(Vector2 start, Vector2 tip)
    {
        var along = (start - tip).Normalized;
        var across = new Vector2(along.Y, -along.X) * Width;
        using var builder = new SKPathBuilder();
        builder.MoveTo(start + across);
        builder.LineTo(start - across);
        builder.LineTo(tip);

        _path?.Dispose();
        (_path, _shape) = (builder.Detach(), (start, tip, Width));
    }
}
