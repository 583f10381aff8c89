namespace Quorvel.Platform.Text;

/// <summary>
/// Fills lines greedily, breaking after blanks and hyphens, and inside a word only when it fills a line alone. As a
/// typesetter would, it leaves no short word alone on a paragraph's last line where the line before can give it a
/// word to keep it company.
/// </summary>
internal static class LineBreaker
{
    /// <summary>Keeps a text from wrapping in a box of exactly its preferred width.</summary>
    public const float ToleranceEms = 0.002f;

    /// <summary>The most letters and digits of a word that looks lost alone on a paragraph's last line.</summary>
    public const int ShortWordLength = 4;

    /// <summary>Fills the list and tells whether every word stayed whole.</summary>
    public static bool Break(List<Glyph> glyphs, float maxWidthEms, List<TextLine> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        for (var start = 0; start < glyphs.Count; start = lines[^1].End)
            lines.Add(Measure(glyphs, start, FindEnd(glyphs, start, maxWidthEms, ref wordsWhole)));
        for (var i = 1; i < lines.Count; i++)
            KeepCompany(glyphs, lines, i, maxWidthEms);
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

    // The word that ends the line before a paragraph's lone short word moves down beside it, if the two fit the width:
    // the lines stay as many, and the box as tall.
    private static void KeepCompany(List<Glyph> glyphs, List<TextLine> lines, int index, float maxWidthEms)
    {
        var (before, last) = (lines[index - 1], lines[index]);
        var endsParagraph = index == lines.Count - 1 || glyphs[last.End - 1].IsLineBreak;
        if (!endsParagraph || glyphs[before.End - 1].IsLineBreak || !IsOneShortWord(glyphs, last))
            return;
        var split = LastWordStart(glyphs, before);
        if (split <= before.Start)
            return;
        var (given, joined) = (Measure(glyphs, before.Start, split), Measure(glyphs, split, last.End));
        // Nor may it leave a short word alone above instead, or make the two lines taller with a larger word.
        if (
            joined.Width > maxWidthEms + ToleranceEms
            || IsOneShortWord(glyphs, given)
            || given.Scale + joined.Scale > before.Scale + last.Scale
        )
            return;
        lines[index - 1] = given;
        lines[index] = joined;
    }

    private static bool IsOneShortWord(List<Glyph> glyphs, TextLine line)
    {
        var letters = 0;
        for (var i = line.Start; i < line.End; i++)
        {
            var glyph = glyphs[i];
            if (glyph.IsSpace || glyph.IsLineBreak)
            {
                // Blanks inside the line part two words; those at its end part none.
                for (var rest = i + 1; rest < line.End; rest++)
                    if (!glyphs[rest].IsSpace && !glyphs[rest].IsLineBreak)
                        return false;
                break;
            }
            if (char.IsLetterOrDigit(glyph.Character))
                letters++;
        }
        return letters is > 0 and <= ShortWordLength;
    }

    // Where the line's last word starts, after a blank or a hyphen that has something on the line before it; the
    // line's start where it has one word only.
    private static int LastWordStart(List<Glyph> glyphs, TextLine line)
    {
        var end = line.End;
        while (end > line.Start && (glyphs[end - 1].IsSpace || glyphs[end - 1].IsLineBreak))
            end--;
        for (var i = end - 1; i > line.Start; i--)
        {
            var (previous, glyph) = (glyphs[i - 1], glyphs[i]);
            var afterBlank = previous.IsSpace && !glyph.IsSpace;
            var afterHyphen = previous.Character == '-' && i - 1 > line.Start && glyphs[i - 2].IsLetter;
            if ((afterBlank || afterHyphen) && Measure(glyphs, line.Start, i).Width > 0f)
                return i;
        }
        return line.Start;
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
