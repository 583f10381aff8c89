using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Library;

/// <summary>The editor's rule tables on element kinds, blocker kinds and palette items. A kind without an entry fails loudly.</summary>
public static class ConstructorExtensions
{
    /// <summary>The base name of the kind's picture in level thumbnails, before colour, lives or shape suffixes.</summary>
    /// <exception cref="NotImplementedException">The kind has no picture of its own.</exception>
    public static string GetSpriteNameForPreview(this M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.NoPlace => "no_place",
            M3ElementKind.Marble => "marble",
            M3ElementKind.Cherry => "cherry",
            M3ElementKind.Souvenir => "souvenir",
            M3ElementKind.BigSouvenir => "big_souvenir",
            M3ElementKind.IceBomb => "ice_bomb",
            M3ElementKind.Trash => "trash",
            M3ElementKind.Box => "box",
            M3ElementKind.Granite => "granite",
            M3ElementKind.Ground => "ground",
            M3ElementKind.ColorizedGround => "colorized_ground",
            M3ElementKind.Bush => "bush",
            M3ElementKind.ImmortalBush => "immo_bush",
            M3ElementKind.Fireworks => "fireworks",
            M3ElementKind.IceCube => "icecube",
            M3ElementKind.GoldGround => "gold",
            M3ElementKind.HoneyPot => "honey_pot",
            M3ElementKind.Heart => "heart_left",
            M3ElementKind.HeartPair => "heart_right",
            M3ElementKind.Cupcake => "cupcake_64",
            M3ElementKind.StaticGranite => "static_granite",
            M3ElementKind.Mold => "mold",
            M3ElementKind.JellyCube => "jelly",
            M3ElementKind.MatchAround => "ma",
            M3ElementKind.MatchAroundWhole => "maw",
            M3ElementKind.ColorizedBlocker => "colorized_blocker",
            M3ElementKind.BlockerWithTask => "blocker_with_task",
            M3ElementKind.Clouds => "clouds",
            M3ElementKind.Freezer => "freezer",
            M3ElementKind.SnowGenerator => "snow_generator",
            M3ElementKind.TransformerColorizedBlocker => "transformer_colorized_blocker_64",
            M3ElementKind.EvoBombRandom => "evo_bomb_random",
            M3ElementKind.EvoBomb2 => "evo_bomb-02",
            M3ElementKind.EvoBomb3 => "evo_bomb-03",
            M3ElementKind.EvoBomb4 => "evo_bomb-04",
            M3ElementKind.Spring => "spring",
            M3ElementKind.Kite => "kite_bonus",
            M3ElementKind.Lightning => "lightning",
            M3ElementKind.DisjointGroup => "disjoint_group_64",
            _ => throw new NotImplementedException(string.Format("Not defined sprite name for kind {0}", kind)),
        };

    /// <summary>The view layer of the edited board that a palette item works on.</summary>
    public static ConstructorLayers ToConstructorLayer(this PaletteItem item) =>
        item.kind switch
        {
            PaletteItemKind.Blocker => item.blockerKind is M3BlockerKind.kCell or M3BlockerKind.CellDynamic
                ? ConstructorLayers.Tiles
                : ConstructorLayers.Elements,
            PaletteItemKind.Topaz => ConstructorLayers.Tiles,
            PaletteItemKind.Gravity => ConstructorLayers.Gravity,
            PaletteItemKind.Protector => ConstructorLayers.Protected,
            _ => ConstructorLayers.Elements,
        };

    /// <summary>True where an element of the kind may sit under an element blocker.</summary>
    public static bool CanBeStored(this M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.Marble
            or M3ElementKind.Cherry
            or M3ElementKind.Souvenir
            or M3ElementKind.IceBomb
            or M3ElementKind.Trash
            or M3ElementKind.Box
            or M3ElementKind.Granite
            or M3ElementKind.Ground
            or M3ElementKind.ColorizedGround
            or M3ElementKind.Bush
            or M3ElementKind.ImmortalBush
            or M3ElementKind.Fireworks
            or M3ElementKind.IceCube
            or M3ElementKind.GoldGround
            or M3ElementKind.HoneyPot
            or M3ElementKind.StaticGranite
            or M3ElementKind.JellyCube
            or M3ElementKind.ColorizedBlocker
            or M3ElementKind.BlockerWithTask
            or M3ElementKind.Clouds
            or M3ElementKind.SnowGenerator
            or M3ElementKind.TransformerColorizedBlocker
            or M3ElementKind.EvoBombRandom
            or M3ElementKind.EvoBomb2
            or M3ElementKind.EvoBomb3
            or M3ElementKind.EvoBomb4
            or M3ElementKind.Spring
            or M3ElementKind.Kite
            or M3ElementKind.Lightning
            or M3ElementKind.DisjointGroup
            or M3ElementKind.Migrator => true,
            M3ElementKind.None
            or M3ElementKind.NoPlace
            or M3ElementKind.BigSouvenir
            or M3ElementKind.BigSouvenirFiller
            or M3ElementKind.HoneyKite
            or M3ElementKind.Heart
            or M3ElementKind.HeartPair
            or M3ElementKind.Cupcake
            or M3ElementKind.Mold
            or M3ElementKind.MatchAround
            or M3ElementKind.MatchAroundWhole
            or M3ElementKind.MatchAroundWholeFiller
            or M3ElementKind.Freezer
            or M3ElementKind.FreezerFiller
            or M3ElementKind.TetrisS
            or M3ElementKind.TetrisT
            or M3ElementKind.TetrisSquare
            or M3ElementKind.TetrisG
            or M3ElementKind.TetrisLine
            or M3ElementKind.ColorizedMatchAround
            or M3ElementKind.ColorizedMatchAroundFiller => false,
            _ => throw new NotImplementedException(
                string.Format("Not defined can be stored for kind '{0}'", (int)kind)
            ),
        };

    /// <summary>True where the mouse wheel over the cursor changes the lives of the kind.</summary>
    public static bool CanScrollLives(this M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.Trash
            or M3ElementKind.Box
            or M3ElementKind.Granite
            or M3ElementKind.Ground
            or M3ElementKind.Fireworks
            or M3ElementKind.IceCube
            or M3ElementKind.GoldGround
            or M3ElementKind.HoneyPot
            or M3ElementKind.Cupcake
            or M3ElementKind.StaticGranite
            or M3ElementKind.JellyCube
            or M3ElementKind.MatchAroundWhole => true,
            M3ElementKind.None
            or M3ElementKind.NoPlace
            or M3ElementKind.Marble
            or M3ElementKind.Cherry
            or M3ElementKind.Souvenir
            or M3ElementKind.BigSouvenir
            or M3ElementKind.BigSouvenirFiller
            or M3ElementKind.IceBomb
            or M3ElementKind.HoneyKite
            or M3ElementKind.ColorizedGround
            or M3ElementKind.Bush
            or M3ElementKind.ImmortalBush
            or M3ElementKind.Heart
            or M3ElementKind.HeartPair
            or M3ElementKind.Mold
            or M3ElementKind.MatchAround
            or M3ElementKind.MatchAroundWholeFiller
            or M3ElementKind.ColorizedBlocker
            or M3ElementKind.BlockerWithTask
            or M3ElementKind.Clouds
            or M3ElementKind.Freezer
            or M3ElementKind.FreezerFiller
            or M3ElementKind.SnowGenerator
            or M3ElementKind.TransformerColorizedBlocker
            or M3ElementKind.EvoBombRandom
            or M3ElementKind.EvoBomb2
            or M3ElementKind.EvoBomb3
            or M3ElementKind.EvoBomb4
            or M3ElementKind.Spring
            or M3ElementKind.Kite
            or M3ElementKind.Lightning
            or M3ElementKind.TetrisS
            or M3ElementKind.TetrisT
            or M3ElementKind.TetrisSquare
            or M3ElementKind.TetrisG
            or M3ElementKind.TetrisLine
            or M3ElementKind.DisjointGroup
            or M3ElementKind.Migrator
            or M3ElementKind.ColorizedMatchAround
            or M3ElementKind.ColorizedMatchAroundFiller => false,
            _ => throw new NotImplementedException(
                string.Format("Not defined can scroll lives for kind '{0}'", (int)kind)
            ),
        };

    /// <summary>True for the element blockers that hold a chosen storable element.</summary>
    public static bool CanStoreElement(this M3ElementBlockerKind kind) =>
        kind
            is M3ElementBlockerKind.Chain
                or M3ElementBlockerKind.Ice
                or M3ElementBlockerKind.Vine
                or M3ElementBlockerKind.Jelly;
}
