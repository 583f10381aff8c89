/*
 * Keeps the caret and anchor of a text field and paints text, selection and caret through a clip.
 * Select stores both ends, Draw turns them into x positions through XOf, and IndexAt does the
 * reverse for a pointer. Draw also sets the scroll that IndexAt adds, so a hit is measured against
 * the text as last drawn.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Text;

namespace Quorvel.Platform.UI.Controls;

/// <summary>The caret and selection of a one-line field; it draws the text scrolled so that the caret is in view.</summary>
internal sealed class TextCursor
{
    private const float BlinkSeconds = 1f;
    private const float CaretWidthEms = 0.07f;
    private const float SelectionAlpha = 0.25f;

    private float _scroll;
    private float _movedAt;

    public bool IsShown { get; set; }

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    /// <summary>
    /// Storing the time restarts the blink, so the caret shows for the half second after each call.
    /// </summary>
    public void Select(int anchor, int caret) => (Anchor, Caret, _movedAt) = (anchor, caret, Time.RealNow);

    /// <summary>The gap between characters that is nearest to an x in the label's space.</summary>
    public int IndexAt(TextBlock text, float x) =>
        text
            .Placements.Where(glyph => glyph.Position.X > x + _scroll)
            .Select(glyph => glyph.Index)
            .FirstOrDefault(text.CharacterCount);

    public void Draw(Painter painter, TextBlock text, Color color)
    {
        var caretWidth = CaretWidthEms * text.FittedSize;
        var caretX = XOf(text, Caret);
        var farthest = MathF.Max(0f, text.Bounds.XMax - text.Box.XMax);
        // Capping at farthest leaves no gap on the right once text gets shorter; the clamp then
        // keeps the caret inside the box. With a box from 0 to 100 and text ending at 150, a caret
        // at 150 gives 50, and one moved back to 20 gives 20.
        _scroll = IsShown
            ? Scalar.Clamp(MathF.Min(_scroll, farthest), caretX - text.Box.XMax, caretX - text.Box.X)
            : 0f;

        var saved = painter.Canvas.Save();
        // Clipping precedes the translation, so the window stays put while the text slides; the
        // extra width spares a caret at the edge.
        painter.Canvas.ClipRect(text.Box.Inflated(new Vector2(caretWidth, text.FittedSize)).ToCanvas());
        painter.Canvas.Translate(-_scroll, 0f);
        if (IsShown && Start < End)
            DrawBar(painter, text, XOf(text, Start), XOf(text, End), color.WithAlpha(color.A * SelectionAlpha));
        text.Draw(painter, color);
        if (IsShown && Start == End && (Time.RealNow - _movedAt) % BlinkSeconds < BlinkSeconds / 2f)
            DrawBar(painter, text, caretX - caretWidth / 2f, caretX + caretWidth / 2f, color);
        painter.Canvas.RestoreToCount(saved);
    }

    private static void DrawBar(Painter painter, TextBlock text, float left, float right, Color color) =>
        painter.DrawSprite(Sprites.White, text.Bounds with { X = left, Width = right - left }, color);

    /// <summary>
    /// An index without a glyph of its own takes the left edge of the next glyph, or the right edge
    /// of the last.
    /// </summary>
    private static float XOf(TextBlock text, int index)
    {
        var glyphs = text.Placements;
        for (var i = 0; i < glyphs.Count; i++)
        {
            if (glyphs[i].Index >= index)
                return glyphs[i].Position.X - glyphs[i].Width / 2f;
        }
        return glyphs.Count > 0 ? glyphs[^1].Position.X + glyphs[^1].Width / 2f : text.Bounds.X;
    }
}
