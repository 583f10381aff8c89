using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Text;

/// <summary>
/// A text in a box, y up. Shaping, layout and drawable runs are each made when first needed and kept until something
/// they depend on changes, so a text that is never measured or drawn costs nothing.
/// </summary>
public sealed class TextBlock
{
    private readonly TextLayout _layout = new();
    private readonly TextPainter _painter = new();
    private Progress _progress;
    private (float Width, Vector2 Size)? _measured;

    private enum Progress
    {
        Nothing,
        Shaped,
        Arranged,
        Built,
    }

    public string Text
    {
        get;
        set => Change(ref field, value, Progress.Nothing);
    } = "";

    public TextStyle Style
    {
        get;
        set => Change(ref field, value, Progress.Nothing);
    } = TextStyle.Default;

    /// <summary>Where the text is set. With no width or height, it is aligned about that point and never confined.</summary>
    public Rect Box
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    }

    /// <summary>Characters from this one on keep their room but are not drawn.</summary>
    public int MaxVisibleCharacters
    {
        get;
        set => Change(ref field, value, Progress.Arranged);
    } = int.MaxValue;

    /// <summary>Moves, turns or scales each character before it is drawn; setting it places them anew.</summary>
    public Func<GlyphPlacement, GlyphPlacement>? GlyphPlacer
    {
        get;
        set
        {
            field = value;
            FallBackTo(Progress.Arranged);
        }
    }

    /// <summary>The length of the text without its tags; a sprite counts as one.</summary>
    public int CharacterCount => Shaped.CharacterCount;

    public int LineCount => Arranged.LineCount;

    /// <summary>The font size in use, which is below the style's when the text had to shrink.</summary>
    public float FittedSize => Arranged.FontSize;

    public Rect Bounds => Arranged.Bounds;

    /// <summary>Whether the text sticks out of its box, or had to be broken inside a word.</summary>
    public bool Overflows => Arranged.Overflows;

    /// <summary>Where the layout puts each character, before <see cref="GlyphPlacer"/> has its say.</summary>
    public IReadOnlyList<GlyphPlacement> Placements => Arranged.Placements;

    private TextLayout Shaped
    {
        get
        {
            if (_progress < Progress.Shaped)
            {
                _layout.Shape(Text, Style);
                (_progress, _measured) = (Progress.Shaped, null);
            }
            return _layout;
        }
    }

    private TextLayout Arranged
    {
        get
        {
            if (_progress < Progress.Arranged)
            {
                Shaped.Arrange(Box);
                _progress = Progress.Arranged;
            }
            return _layout;
        }
    }

    /// <summary>The room that the text needs at its full size, wrapped to a width if one is given.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        var layout = Shaped;
        if (_measured?.Width != width)
            _measured = (width, layout.Measure(width));
        return _measured.Value.Size;
    }

    /// <summary>Draws in the painter's current space. The colour's alpha also fades outline and sprites.</summary>
    public void Draw(Painter painter, Color color)
    {
        if (Text.Length == 0 || color.A <= 0f)
            return;
        Build();
        _painter.Draw(painter, Style, color);
    }

    /// <summary>
    /// Starts painting on the thread pool the picture that <see cref="Draw"/> will want in this frame, if it will want a
    /// new one, for the colour and the transforms that the painter will have: from the text's space to the world or the
    /// screen, and on to device pixels.
    /// </summary>
    internal void PaintAhead(in Matrix3x2 transform, in Matrix3x2 toDevice, Color color)
    {
        if (Text.Length == 0 || color.A <= 0f)
            return;
        Build();
        _painter.PaintAhead(transform, toDevice, Style, color);
    }

    /// <summary>Frees the native memory of the drawable runs; they are made again if the text is drawn.</summary>
    public void ReleaseRuns()
    {
        _painter.Clear();
        FallBackTo(Progress.Arranged);
    }

    private void Build()
    {
        if (_progress < Progress.Built)
        {
            _painter.Build(Arranged, MaxVisibleCharacters, GlyphPlacer);
            _progress = Progress.Built;
        }
    }

    private void Change<T>(ref T current, T value, Progress stillValid)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        FallBackTo(stillValid);
    }

    private void FallBackTo(Progress stillValid) => _progress = _progress > stillValid ? stillValid : _progress;
}
