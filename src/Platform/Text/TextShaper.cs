namespace Quorvel.Platform.Text;

/// <summary>Turns tagged text into shaped glyphs.</summary>
internal static class TextShaper
{
    /// <summary>The width that an inline sprite takes, in ems.</summary>
    public const float SpriteAdvance = 1.2f;

    /// <summary>Fills the list and returns the number of characters, tags left out.</summary>
    public static int Shape(string text, TextStyle style, List<Glyph> glyphs)
    {
        glyphs.Clear();
        // About a glyph for each character, tags and all: the list is sized once rather than doubled its way up.
        glyphs.EnsureCapacity(text.Length);
        var count = 0;
        foreach (var span in RichTextParser.Parse(text, style))
        {
            if (span.IsSprite)
                glyphs.Add(SpriteGlyph(span, count));
            else
                ShapeSpan(span, count, glyphs);
            count += span.IsSprite ? 1 : span.Text.Length;
        }
        return count;
    }

    private static Glyph SpriteGlyph(TextSpan span, int index) =>
        new(Glyph.SpriteCharacter, index, 0, SpriteAdvance * span.Format.Scale, Vector2.Zero, span.Format)
        {
            Sprite = InlineSprites.Current.Find(span.Text),
        };

    private static void ShapeSpan(TextSpan span, int firstIndex, List<Glyph> glyphs)
    {
        var face = FontFace.Of(span.Format.Weight);
        using var buffer = new HarfBuzzSharp.Buffer();
        // The typeface has no glyphs for control characters.
        buffer.AddUtf16(span.Text.Replace('\n', ' ').Replace('\r', ' ').Replace('\t', ' '));
        buffer.GuessSegmentProperties();
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        face.Shape(buffer);

        var toEms = span.Format.Scale / face.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = (int)infos[i].Cluster;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * toEms;
            var advance = positions[i].XAdvance * toEms;
            glyphs.Add(
                new Glyph(
                    span.Text[cluster],
                    firstIndex + cluster,
                    (ushort)infos[i].Codepoint,
                    advance,
                    offset,
                    span.Format
                )
            );
        }
    }
}
