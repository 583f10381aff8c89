using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;

namespace Quorvel.Platform.UI;

/// <summary>Text on a canvas, set in the object's rectangle. It lets the pointer through unless made a hit target.</summary>
public class Label : Graphic, ILayoutContent
{
    private readonly TextBlock _block = new();

    public Label() => IsHitTarget = false;

    /// <summary>Setting null shows nothing.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set => SetAndInvalidate(ref field, value ?? "");
    } = "";

    public TextStyle Style
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = TextStyle.Default;

    public FontStyles FontStyle
    {
        get => Style.FontStyle;
        set => Style = Style with { FontStyle = value };
    }

    public Alignment Alignment
    {
        get => Style.Alignment;
        set => Style = Style with { Alignment = value };
    }

    /// <inheritdoc cref="TextBlock.MaxVisibleCharacters"/>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <inheritdoc cref="TextBlock.CharacterCount"/>
    public int CharacterCount => Block.CharacterCount;

    /// <summary>The width of the text when it is not wrapped.</summary>
    public float PreferredWidth => Block.Measure().X;

    /// <summary>The height of the text when it is wrapped to the label's width.</summary>
    public float PreferredHeight => (UIRect.Width > 0f ? Block.Measure(UIRect.Width) : Block.Measure()).Y;

    /// <summary>The text as it is set now: its bounds, lines and glyphs, and the hook for placing them.</summary>
    public TextBlock Block
    {
        get
        {
            (_block.Text, _block.Style, _block.Box) = (Text, Style, UIRect.Rect);
            _block.MaxVisibleCharacters = MaxVisibleCharacters;
            return _block;
        }
    }

    /// <summary>Present while the label shows the text of an input field.</summary>
    internal TextCursor? Cursor { get; set; }

    float ILayoutContent.PreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    protected internal override void Draw(Painter painter, Color color)
    {
        if (Cursor is null)
            Block.Draw(painter, color);
        else
            Cursor.Draw(painter, Block, color);
    }

    /// <summary>
    /// Starts painting ahead what drawing the label with this colour will want, for the space that the painter will
    /// have drawn it in, from the world or the screen to device pixels.
    /// </summary>
    internal void PaintAhead(in Matrix3x2 view, Color color)
    {
        if (Cursor is not null)
            return;
        var transform = Object.LocalToWorld;
        Block.PaintAhead(transform, transform * view, color);
    }

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable()
    {
        _block.ReleaseRuns();
        LayoutQueue.Invalidate(Object);
    }
}
