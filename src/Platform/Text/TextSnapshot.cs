using System.Diagnostics;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Quorvel.Platform.Text;

/// <summary>
/// Lettering as a picture. Skia outlines and rasterises each glyph anew for every scale and angle, and draws large ones
/// with shaders of their own, so a text that pops or fades is far cheaper as a sprite. It may be painted on any thread,
/// with a paint of its own; it is drawn on the painter's.
/// </summary>
internal sealed class TextSnapshot : IDisposable
{
    /// <summary>Room for a text to overshoot its size without being painted again.</summary>
    private const float Headroom = 1.25f;

    private const float ReferenceHeight = 1080f;
    private const float LargestSide = 4096f;

    private readonly SKImage _image;
    private readonly SKRect _area;
    private readonly (TextStyle Style, Color Color) _look;
    private readonly float _scale;

    /// <param name="scale">What <see cref="ScaleFor"/> gives for the scale that the text is drawn at.</param>
    public TextSnapshot(SKRect area, float scale, TextStyle style, Color color, Action<SKCanvas> paint)
    {
        var began = Stopwatch.GetTimestamp();
        (_area, _look, _scale) = (area, (style, color), scale);
        var fitted = MathF.Min(_scale, LargestSide / MathF.Max(area.Width, area.Height));
        var (width, height) = ((int)MathF.Ceiling(area.Width * fitted), (int)MathF.Ceiling(area.Height * fitted));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / area.Width, height / area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        paint(surface.Canvas);
        _image = surface.Snapshot();
        (Size, PaintingTime) = ((width, height), Stopwatch.GetElapsedTime(began));
    }

    /// <summary>The snapshot's pixels.</summary>
    public (int Width, int Height) Size { get; }

    /// <summary>How long it took to paint, on whichever thread painted it.</summary>
    public TimeSpan PaintingTime { get; }

    /// <summary>
    /// The scale that a snapshot for a text drawn at a scale is painted at. It reads the screen, so it is asked on the
    /// painter's thread.
    /// </summary>
    public static float ScaleFor(float scale) =>
        // A text that grows from nothing is on its way to its natural size.
        Headroom * MathF.Max(scale, Screen.Height / ReferenceHeight);

    public bool Suits(float scale, TextStyle style, Color color) => scale <= _scale && _look == (style, color);

    public void Draw(Painter painter, float alpha) =>
        painter.Canvas.DrawImage(_image, _area, Painter.Smooth, painter.PaintFor(Color.White.WithAlpha(alpha)));

    public void Dispose() => _image.Dispose();
}
