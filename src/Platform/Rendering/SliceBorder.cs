using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Rendering;

/// <summary>The edges of a sprite, in its pixels, that keep their size when it is stretched.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public SliceBorder(float all)
        : this(all, all, all, all) { }

    public SliceBorder(float sides, float ends)
        : this(sides, ends, sides, ends) { }

    /// <summary>
    /// The local units for each of the sprite's pixels at which the border is drawn over a rectangle: as many as asked,
    /// or fewer in a rectangle too small for the border, which then shrinks evenly.
    /// </summary>
    internal float ScaleIn(Rect rect, float unitsPerPixel) =>
        MathF.Min(unitsPerPixel, MathF.Min(rect.Width / (Left + Right), rect.Height / (Bottom + Top)));
}
