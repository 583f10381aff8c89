/*
 * Holds a draw's colouring as a value, so BrushPaints can detect an unchanged brush by equality.
 */
using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Rendering;

/// <summary>The colouring of one draw call.</summary>
public readonly record struct Brush(
    Color Color,
    BlendMode Blend = BlendMode.Normal,
    Colouring Colouring = Colouring.Tint
)
{
    /// <summary>
    /// A bare colour takes the defaults, Normal and Tint.
    /// </summary>
    public static implicit operator Brush(Color color) => new(color);
}
