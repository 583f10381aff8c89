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
    private SKPaint? _line;

    /// <summary>The middle of the base; the graphic's own origin when there is none.</summary>
    public SceneObject? StartPoint { get; set; }

    /// <summary>The tip. Without it nothing is drawn.</summary>
    public SceneObject? EndPoint { get; set; }

    /// <summary>Half the width of the base.</summary>
    public float Width { get; set; } = 25f;

    /// <summary>
    /// The colour of a line drawn round it, under its fill, as the game's pieces and buttons have; none by default.
    /// </summary>
    public Color? Outline { get; set; }

    /// <summary>How thick that line is, of which half shows outside the fill.</summary>
    public float OutlineWidth { get; set; } = 9f;

    public void SetEndPosition(Vector3 position) => EndPoint?.Position = position;

    protected override void Draw(Painter painter, Color color)
    {
        if (!EndPoint.IsAlive())
            return;

        var start = StartPoint.IsAlive() ? Object.ToLocal(StartPoint.Position.XY) : Vector2.Zero;
        var tip = EndPoint.LocalPosition.XY;
        // The painter's canvas runs down the screen, where the graphic's own units run up it.
        (start.Y, tip.Y) = (-start.Y, -tip.Y);
        // Folded back into its base, it has no direction and shows nothing.
        if (Vector2.DistanceSquared(start, tip) < 1f)
            return;
        if (_path is null || _shape != (start, tip, Width))
            Reshape(start, tip);

        if (Outline is { } outline)
        {
            _line ??= new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeJoin = SKStrokeJoin.Round,
            };
            _line.StrokeWidth = OutlineWidth;
            _line.Color = outline.WithAlpha(outline.A * color.A).ToArgb();
            painter.Canvas.DrawPath(_path, _line);
        }
        _paint ??= new SKPaint { IsAntialias = true };
        _paint.Color = color.ToArgb();
        painter.Canvas.DrawPath(_path, _paint);
    }

    protected override void OnDestroy()
    {
        _path?.Dispose();
        _paint?.Dispose();
        _line?.Dispose();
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
        // Closed, so that an outline runs along both sides to the tip.
        builder.Close();

        _path?.Dispose();
        (_path, _shape) = (builder.Detach(), (start, tip, Width));
    }
}
