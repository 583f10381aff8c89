namespace Quorvel.Platform.Text;

/// <summary>Fills lines greedily, breaking after blanks and hyphens, and inside a word only when it fills a line alone.</summary>
internal static class LineBreaker
{
    /// <summary>Keeps a text from wrapping in a box of exactly its preferred width.</summary>
    public const float ToleranceEms = 0.002f;

    /// <summary>Fills the list and tells whether every word stayed whole.</summary>
    public static bool Break(List<Glyph> glyphs, float maxWidthEms, List<TextLine> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        for (var start = 0; start < glyphs.Count; start = lines[^1].End)
            lines.Add(Measure(glyphs, start, FindEnd(glyphs, start, maxWidthEms, ref wordsWhole)));
        if (glyphs.Count == 0 || glyphs[^1].IsLineBreak)
            lines.Add(new TextLine(glyphs.Count, glyphs.Count, 0f, 1f));
        return wordsWhole;
    }

    private static int FindEnd(List<Glyph> glyphs, int start, float maxWidthEms, ref bool wordsWhole)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.IsLineBreak)
                return i + 1;
            width += glyph.Advance;
            if (!glyph.IsSpace && i > start && width > maxWidthEms + ToleranceEms)
            {
                wordsWhole &= lastBreak > start;
                return lastBreak > start ? lastBreak : i;
            }
            if (glyph.IsSpace || (glyph.Character == '-' && i > start && glyphs[i - 1].IsLetter))
                lastBreak = i + 1;
        }
        return glyphs.Count;
    }

    private static TextLine Measure(List<Glyph> glyphs, int start, int end)
    {
        var (pen, width, scale) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            pen += glyphs[i].Advance;
            scale = MathF.Max(scale, glyphs[i].Format.Scale);
            if (!glyphs[i].IsSpace && !glyphs[i].IsLineBreak)
                width = pen;
        }
        return new TextLine(start, end, width, scale);
    }
}
