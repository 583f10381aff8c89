/*
 * Narrows a canvas's clip to the part of a rectangle that a fill amount uncovers. Straight fills
 * clip to a shortened rectangle, round ones to a wedge path that is kept until its area or sweep
 * changes. The clip stays on the canvas, so the caller saves before Apply and restores after
 * drawing.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Quorvel.Platform.UI;

/// <summary>Clips a canvas to the filled share of a rectangle.</summary>
internal sealed class FillClip
{
    private (Rect Area, float Sweep) _wedgeShape;
    private SKPath? _wedge;

    public void Apply(SKCanvas canvas, Rect area, FillMethod method, float amount)
    {
        if (method is FillMethod.Clockwise or FillMethod.CounterClockwise)
        {
            canvas.ClipPath(Wedge(area, amount * (method == FillMethod.Clockwise ? 360f : -360f)), antialias: true);
            return;
        }

        // The side where the fill starts stays fixed: a quarter of a 200 wide area at X 0, filled
        // right to left, spans 150 to 200.
        var (width, height) = (area.Width * amount, area.Height * amount);
        var filled = method switch
        {
            FillMethod.LeftToRight => area with { Width = width },
            FillMethod.RightToLeft => area with { X = area.XMax - width, Width = width },
            FillMethod.BottomToTop => area with { Height = height },
            _ => area with { Y = area.YMax - height, Height = height },
        };
        canvas.ClipRect(filled.ToCanvas(), antialias: true);
    }

    private SKPath Wedge(Rect area, float sweepDegrees)
    {
        if (_wedge is not null && _wedgeShape == (area, sweepDegrees))
            return _wedge;

        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, -area.Center.Y);
        // The oval is larger than the area so that its curve passes outside the corners.
        builder.ArcTo(area.Inflated(area.Size).ToCanvas(), -90f, sweepDegrees, false);
        builder.Close();
        _wedge?.Dispose();
        _wedgeShape = (area, sweepDegrees);
        return _wedge = builder.Detach();
    }
}
