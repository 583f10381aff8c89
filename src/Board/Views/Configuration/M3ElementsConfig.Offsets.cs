/*
 * Works out how far an element's art, or its destroy view, is shifted from the centre of its cell.
 * Element offsets go through GetOffset, which weighs the kind's own template and two switches
 * before it reads a table; destroy offsets depend on one switch and a table of their own. Kinds
 * that a table doesn't list get 0.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Views.Configuration;

// Vertical offsets, in board units, for sets of art that are not drawn round the centre of their cell.
public sealed partial class M3ElementsConfig
{
    public const float Legacy_HeartWayOffset = 0.1f;
    public const float Legacy_HeartOffset = 0.4f;

    public bool CenterPivotWorkaround { get; set; }
    public bool LegacyElementOffsetEnabled { get; set; }
    public bool LegacyDestroyOffsetEnabled { get; set; }

    public float HeartOffset => GetOffset(Heart);
    /// <summary>
    /// Reads the legacy switch alone, whereas HeartOffset goes through GetOffset and so also
    /// depends on the centre pivot switch.
    /// </summary>
    public float HeartPathOffset => LegacyElementOffsetEnabled ? Legacy_HeartWayOffset : 0f;

    public float GetOffset(M3ElementKind kind)
    {
        // A kind with a view of its own in the bonus or blocker set is never shifted, whatever the
        // switches say.
        if (ViewOf(kind) is not null)
            return 0f;
        // This switch wins over the legacy one, and the tables are not added up: with both on,
        // HoneyPot gets -0.8 rather than -0.56, and Marble gets 0 rather than -0.3.
        if (CenterPivotWorkaround)
            return CenterPivotOffset(kind);
        return LegacyElementOffsetEnabled ? LegacyOffset(kind) : 0f;
    }

    /// <summary>
    /// Independent of GetOffset: neither a kind's own view nor the centre pivot switch has a say
    /// here.
    /// </summary>
    public float GetDestroyOffset(M3ElementKind kind) => LegacyDestroyOffsetEnabled ? LegacyDestroyOffset(kind) : 0f;

    private static float CenterPivotOffset(M3ElementKind kind) =>
        kind switch
        {
            Souvenir or Box or Granite or Bush or ImmortalBush or Fireworks or IceCube or JellyCube or EvoBombRandom =>
                -0.6f,
            HoneyPot => -0.8f,
            Cupcake => -0.5f,
            EvoBomb2 or EvoBomb3 or EvoBomb4 => -0.7f,
            _ => 0f,
        };

    private static float LegacyOffset(M3ElementKind kind) =>
        kind switch
        {
            Marble or Souvenir or Fireworks or IceCube or Cupcake => -0.3f,
            EvoBombRandom or EvoBomb2 or EvoBomb3 or EvoBomb4 => -0.3f,
            Box => -0.35f,
            Granite or Bush or ImmortalBush => -0.4f,
            Ground or GoldGround or Mold => 0.2f,
            HoneyPot => -0.56f,
            Heart or HeartPair => Legacy_HeartOffset,
            Spring or Kite or Lightning => 0.4f,
            _ => 0f,
        };

    private static float LegacyDestroyOffset(M3ElementKind kind) =>
        kind switch
        {
            Marble or Souvenir or Box or Granite or Fireworks or IceCube or EvoBomb2 or EvoBomb3 or EvoBomb4 => 0.3f,
            Ground or GoldGround => 0.32f,
            Bush => -0.35f,
            HoneyPot => -0.64f,
            Heart => 0.35f,
            _ => 0f,
        };
}
