/*
 * Converts colours, matrices, rectangles and blend modes for Skia calls and encodes images as PNG,
 * holding no state.
 */
using Quorvel.Platform.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>Turns the platform's values into Skia's.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(color.ToArgb());

    /// <summary>
    /// Skia takes its matrix row by row for column vectors, so the terms go in transposed: the
    /// translation (M31, M32) ends each row.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>A y-up rectangle as it lies on the painter's y-down canvas.</summary>
    public static SKRect ToCanvas(this Rect rect) => new(rect.X, -rect.Y - rect.Height, rect.X + rect.Width, -rect.Y);

    public static byte[] ToPng(this SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Erase ignores the source's colour: alpha 0.25 leaves 75% of what lies beneath. Unlisted
    /// modes, Normal among them, draw as SrcOver.
    /// </summary>
    internal static SKBlendMode ToSkia(this BlendMode mode) =>
        mode switch
        {
            BlendMode.Additive => SKBlendMode.Plus,
            BlendMode.Multiply => SKBlendMode.Multiply,
            BlendMode.Erase => SKBlendMode.DstOut,
            _ => SKBlendMode.SrcOver,
        };
}
