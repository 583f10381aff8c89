using Quorvel.Platform.Numerics;
using Quorvel.Platform.Text;

namespace Zentor.Content.UI;

/// <summary>A text style with its colour. Every one shrinks to fit its box, down to a size that can still be read.</summary>
public sealed record Typography(TextStyle Style, Color Color)
{
    private const float SmallestSize = 22f;

    public static readonly Typography Title = OnColor(74f, Hue.Red.Line);
    public static readonly Typography Heading = OnPaper(42f, FontWeight.ExtraBold);
    public static readonly Typography Prompt = OnPaper(38f, FontWeight.Bold).Wrapping();
    public static readonly Typography Body = OnPaper(30f, FontWeight.SemiBold).Wrapping();

    /// <summary>White figures that lie over an icon.</summary>
    public static readonly Typography Number = OnColor(52f, Palette.Ink);

    /// <summary>Text straight on the shade or on scenery.</summary>
    public static readonly Typography Overlay = OnColor(46f, Palette.Shadow).Wrapping();

    public static Typography OnPaper(float size, FontWeight weight = FontWeight.ExtraBold) =>
        new(OneLine(size, weight), Palette.Ink);

    /// <summary>White, outlined in the line colour of the surface beneath.</summary>
    public static Typography OnColor(float size, Color line) =>
        new(OneLine(size, FontWeight.ExtraBold).Outlined(line), Color.White);

    public Typography Wrapping() => this with { Style = Style with { Wrap = true } };

    public Typography Aligned(Alignment alignment) => this with { Style = Style with { Alignment = alignment } };

    private static TextStyle OneLine(float size, FontWeight weight) =>
        new()
        {
            Weight = weight,
            Size = size,
            MinSize = MathF.Min(size, SmallestSize),
            Wrap = false,
        };
}
