using Quorvel.Platform.Numerics;

namespace Zentor.Content.UI;

/// <summary>The colours of the interface that are not part of its art.</summary>
public static class Palette
{
    /// <summary>Text on paper, and the outline of numbers that lie on it.</summary>
    public static readonly Color Ink = Color.Hex(0x7A4420);
    public static readonly Color FadedInk = Color.Hex(0xB08556);
    public static readonly Color Shadow = Color.Hex(0x1B1440);
    public static readonly Color Paper = Color.Hex(0xFFF4DA);
    public static readonly Color Sunlight = Color.Hex(0xFFDF2E);
    public static readonly Color Warning = Color.Hex(0xB01238);

    /// <summary>The steel of a medal's ring, drawn in the line of <see cref="Hue.Steel"/>.</summary>
    public static readonly Color Steel = Color.Hex(0xB2C4DC);
}
