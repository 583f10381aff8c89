using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Text;

/// <summary>Shaped text set in a box: its font size, its lines and the place of every glyph, y up.</summary>
internal sealed class TextLayout
{
    // These centre a line on its capitals, which is what the eye takes for its middle.
    private const float AscentEms = 0.96f;
    private const float DescentEms = 0.24f;
    private const int ShrinkSteps = 8;

    private readonly List<TextLine> _lines = [];
    private TextStyle _style = TextStyle.Default;

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>One for each of <see cref="Glyphs"/>.</summary>
    public List<GlyphPlacement> Placements { get; } = [];

    public int CharacterCount { get; private set; }

    public int LineCount { get; private set; }

    public float FontSize { get; private set; }

    public Rect Bounds { get; private set; }

    public bool Overflows { get; private set; }

    public void Shape(string text, TextStyle style)
    {
        _style = style;
        CharacterCount = TextShaper.Shape(text, style, Glyphs);
    }

    /// <summary>The room that the text takes at its full size when wrapped to a width.</summary>
    public Vector2 Measure(float width)
    {
        BreakLines(_style.Size, width);
        return ExtentEms() * _style.Size;
    }

    /// <summary>Sets the text in a box; a side of no length does not confine it.</summary>
    public void Arrange(Rect box)
    {
        var room = new Vector2(OrUnbounded(box.Width), OrUnbounded(box.Height));
        FontSize = ChooseSize(room);
        Overflows = !Fits(FontSize, room);
        LineCount = _lines.Count;

        var extent = ExtentEms() * FontSize;
        var margin = (box.Size - extent) * _style.Alignment.Shares();
        Bounds = new Rect(box.X + margin.X, box.YMax - margin.Y - extent.Y, extent.X, extent.Y);
        PlaceLines();
    }

    private static float OrUnbounded(float length) => length > 0f ? length : float.PositiveInfinity;

    private float ChooseSize(Vector2 room)
    {
        var (fitting, tooLarge) = (_style.MinSize, _style.Size);
        if (fitting <= 0f || fitting >= tooLarge || Fits(tooLarge, room))
            return tooLarge;
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var middle = (fitting + tooLarge) / 2f;
            (fitting, tooLarge) = Fits(middle, room) ? (middle, tooLarge) : (fitting, middle);
        }
        return fitting;
    }

    private bool Fits(float size, Vector2 room)
    {
        var wordsWhole = BreakLines(size, room.X);
        var excess = ExtentEms() - room / size;
        // The blank above the capitals and the tips of descenders may stick out unnoticed.
        return wordsWhole && excess.X <= LineBreaker.ToleranceEms && excess.Y <= DescentEms;
    }

    private bool BreakLines(float size, float width) =>
        LineBreaker.Break(Glyphs, _style.Wrap ? width / size - _style.OutlineWidth : float.PositiveInfinity, _lines);

    private Vector2 ExtentEms()
    {
        var extent = new Vector2(0f, -LeadingEms * _lines[^1].Scale);
        foreach (var line in _lines)
            extent = new Vector2(MathF.Max(extent.X, line.Width), extent.Y + _style.LineHeight * line.Scale);
        return extent with { X = extent.X + _style.OutlineWidth };
    }

    private float LeadingEms => _style.LineHeight - AscentEms - DescentEms;

    private void PlaceLines()
    {
        Placements.Clear();
        Placements.EnsureCapacity(Glyphs.Count);
        var top = Bounds.YMax;
        foreach (var line in _lines)
        {
            var spare = Bounds.Width - (line.Width + _style.OutlineWidth) * FontSize;
            var x = Bounds.X + _style.OutlineWidth * FontSize / 2f + spare * _style.Alignment.Shares().X;
            var baseline = top - AscentEms * line.Scale * FontSize;
            for (var i = line.Start; i < line.End; i++)
            {
                var width = Glyphs[i].Advance * FontSize;
                var middle = new Vector2(x + width / 2f, baseline) + Glyphs[i].Offset * FontSize;
                Placements.Add(new GlyphPlacement(Glyphs[i].Index, middle, width));
                x += width;
            }
            top -= _style.LineHeight * line.Scale * FontSize;
        }
    }
}
