/*
 * Maps a marble's colour to the tints of its three burst layers, color0 at the bottom and color2
 * on top. M3MarbleDestroyView reads one set for an ordinary marble and two for a chameleon, as the
 * start and end of its change.
 */
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>The tints of the three layers of a bursting marble.</summary>
public readonly record struct DestroyColors(Color color0, Color color1, Color color2)
{
    /// <summary>
    /// A colour without an entry gets white, which leaves a sprite's own colours unchanged.
    /// Chameleon itself has none, so callers pass ChameleonFromDestroy or ChameleonToDestroy. The
    /// bottom tint of the latter is clear and is not used by the marble's colour change.
    /// </summary>
    public static DestroyColors Of(M3Color color) =>
        color switch
        {
            M3Color.Marble1 => Hex(0xFFFFFF, 0xFFFF37, 0x9CD1CA),
            M3Color.Marble2 => Hex(0x6E1824, 0xFBA0A3, 0xF05986),
            M3Color.Marble3 => Hex(0x5A0505, 0xD91111, 0xFE9E04),
            M3Color.Marble4 => Hex(0x3F54A6, 0x75B2FF, 0x9664F6),
            M3Color.Marble5 => Hex(0x180C42, 0xBE3FD5, 0xFCED6C),
            M3Color.Marble6 => Hex(0xB6DFD5, 0x1F3935, 0xC5EB1F),
            M3Color.Marble7 => Hex(0xFF9600, 0xFFE400, 0xEC5208),
            M3Color.Marble8 => Hex(0x8E7D42, 0xEDEEDA, 0x30AEEC),
            M3Color.Marble9 => Hex(0xD2F900, 0xA1C003, 0xF2E343),
            M3Color.Marble10 => Hex(0xA84620, 0xE37510, 0xF9E075),
            M3Color.Coin => Hex(0xD37500, 0xFEC300, 0xFFEC47),
            M3Color.ChameleonFromDestroy => Hex(0x062349, 0xD829E9, 0x45D33C),
            M3Color.ChameleonToDestroy => new(Color.Clear, Color.Hex(0x8A3FE7), Color.Hex(0x1D9FCD)),
            _ => new(Color.White, Color.White, Color.White),
        };

    private static DestroyColors Hex(uint bottom, uint middle, uint top) =>
        new(Color.Hex(bottom), Color.Hex(middle), Color.Hex(top));
}
