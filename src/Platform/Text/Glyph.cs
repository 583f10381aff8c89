using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Text;

/// <summary>One shaped character or inline sprite, measured in ems so that it serves every font size.</summary>
/// <param name="Index">The position of its character in the text without tags, where a sprite counts as one.</param>
internal readonly record struct Glyph(
    char Character,
    int Index,
    ushort Id,
    float Advance,
    Vector2 Offset,
    SpanFormat Format
)
{
    /// <summary>The character that stands for an inline sprite.</summary>
    public const char SpriteCharacter = '\uFFFC';

    public Sprite? Sprite { get; init; }

    public bool IsLineBreak => Character == '\n';

    /// <summary>A blank that a line may end at; a no-break space is not one.</summary>
    public bool IsSpace => Character is ' ' or '\t' or '\r';

    public bool IsLetter => !IsSpace && !IsLineBreak && Character != SpriteCharacter;
}
