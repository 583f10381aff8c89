namespace Quorvel.Platform.Text;

/// <summary>Where one character stands, in the space of the object that shows it.</summary>
/// <param name="Index">The position of the character in the text without tags.</param>
/// <param name="Position">The middle of the character on its baseline.</param>
/// <param name="Rotation">Degrees counter-clockwise about that point.</param>
public readonly record struct GlyphPlacement(
    int Index,
    Vector2 Position,
    float Width,
    float Rotation = 0f,
    float Scale = 1f
);
