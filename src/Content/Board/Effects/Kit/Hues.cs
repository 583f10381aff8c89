/*
 * Names the colours that the effects share, first one by one and then as ready sets for emitters
 * that take several. The sets are built from the single colours when the class is first set up.
 */
using Quorvel.Platform.Numerics;

namespace Zentor.Content.Board.Effects.Kit;

/// <summary>The colours of light and debris, from the game's palette.</summary>
internal static class Hues
{
    public static readonly Color White = Color.White;
    public static readonly Color Sunlight = Color.Hex(0xFFFBB0);
    public static readonly Color Yellow = Color.Hex(0xFFDF2E);
    public static readonly Color Gold = Color.Hex(0xFFC230);
    public static readonly Color Orange = Color.Hex(0xFF8519);
    public static readonly Color Red = Color.Hex(0xF22E3A);
    public static readonly Color Pink = Color.Hex(0xFF9BC2);
    public static readonly Color Purple = Color.Hex(0xB060F5);
    public static readonly Color Lilac = Color.Hex(0xBDB4E0);
    public static readonly Color Blue = Color.Hex(0x38ACFF);
    public static readonly Color Frost = Color.Hex(0xA8ECFF);
    public static readonly Color Teal = Color.Hex(0x3FDCC8);
    public static readonly Color Green = Color.Hex(0x62CE2A);
    public static readonly Color Lime = Color.Hex(0xC8F760);
    /// <summary>
    /// Pine, Oak and Earth run from light to dark brown, and Substance mixes them for wood and
    /// soil.
    /// </summary>
    public static readonly Color Pine = Color.Hex(0xF2B96E);
    public static readonly Color Oak = Color.Hex(0xD4883C);
    public static readonly Color Earth = Color.Hex(0xA8693C);
    public static readonly Color Sand = Color.Hex(0xFFE9B4);
    public static readonly Color Steel = Color.Hex(0xB2C4DC);
    public static readonly Color Shadow = Color.Hex(0x1B1440);

    /// <summary>
    /// Static fields are set in the order they are written, so these sets must stay below the
    /// colours they use. A set passed alone as a params argument is the same array, not a copy, so
    /// nobody should write to it.
    /// </summary>
    public static readonly Color[] Rainbow = [Red, Orange, Yellow, Green, Blue, Purple];
    public static readonly Color[] Golden = [White, Sunlight, Gold];
    public static readonly Color[] Electric = [White, Frost, Blue];
    public static readonly Color[] Foliage = [Green, Lime];
}
