/*
 * Maps element kinds, marble colours and the colour changer to their still pictures. Three tables
 * sort the kinds by what the picture depends on: nothing, the lives or the colour. Enter turns
 * their art paths into sprite data and writes them to the maps of the configuration, and
 * MarbleName supplies the file name of each marble.
 */
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Board.Model.Kinds.M3ElementKind;
using static Zentor.Content.Board.Kit.BoardArt;

namespace Zentor.Content.Board.Pieces;

/// <summary>The still picture of every piece, for effects, goals and the editor.</summary>
public static class PiecePictures
{
    /// <summary>The kinds that have one picture whatever their state.</summary>
    public static IReadOnlyDictionary<M3ElementKind, string> Plain { get; } =
        new Dictionary<M3ElementKind, string>
        {
            [Cherry] = "obstacles/cherry",
            [Souvenir] = "obstacles/souvenir",
            [BigSouvenir] = "obstacles/big-souvenir",
            [HoneyKite] = "bonuses/honey_kite",
            [Heart] = "obstacles/heart_left",
            [HeartPair] = "obstacles/heart_right",
            [Cupcake] = "obstacles/cupcake_cake",
            [Mold] = "goals/mold",
            [MatchAround] = "goals/pearl",
            [MatchAroundWhole] = "goals/bookcase",
            [ColorizedMatchAround] = "goals/bottle-crate",
            [BlockerWithTask] = "obstacles/safe",
            [Freezer] = "obstacles/freezer",
            [SnowGenerator] = "obstacles/snowman",
            [Migrator] = "obstacles/crab",
            [EvoBombRandom] = "bonuses/bomb_random",
            [EvoBomb2] = "bonuses/bomb_2",
            [EvoBomb3] = "bonuses/bomb_3",
            [EvoBomb4] = "bonuses/bomb_4",
            [Spring] = "bonuses/spring_horizontal",
            [Kite] = "bonuses/kite",
            [TetrisS] = "goals/tetris_s",
            [TetrisT] = "goals/tetris_t",
            [TetrisSquare] = "goals/tetris_square",
            [TetrisG] = "goals/tetris_g",
            [TetrisLine] = "goals/tetris_line",
        };

    /// <summary>The kinds that have a picture for each number of lives.</summary>
    public static IReadOnlyDictionary<M3ElementKind, LivesArt> WithLives { get; } =
        new Dictionary<M3ElementKind, LivesArt>
        {
            [Trash] = new("obstacles/trash"),
            [Box] = new("obstacles/box"),
            [Granite] = new("obstacles/granite"),
            [StaticGranite] = new("obstacles/static-granite"),
            [Fireworks] = new("obstacles/fireworks"),
            [HoneyPot] = new("obstacles/honey-pot"),
            [JellyCube] = new("obstacles/jelly-cube"),
            [IceCube] = new("obstacles/ice-cube", Most: 5),
            [DisjointGroup] = new("obstacles/lamp", Fewest: 0),
        };

    /// <summary>The kinds that have a picture for each colour.</summary>
    public static IReadOnlyDictionary<M3ElementKind, ColorArt> WithColor { get; } =
        new Dictionary<M3ElementKind, ColorArt>
        {
            [IceBomb] = new("obstacles/ice-bomb"),
            [ColorizedBlocker] = new("obstacles/bucket"),
            [ColorizedGround] = new("obstacles/flower-bed"),
            [TransformerColorizedBlocker] = new("obstacles/flask"),
            [Lightning] = new("bonuses/lightning", Colorless: "bonuses/lightning"),
        };

    /// <summary>
    /// Writes by key, so entries already in the maps under the same keys are replaced and others
    /// stay. The maps themselves must exist.
    /// </summary>
    public static void Enter(M3ElementSpriteMap map)
    {
        // Plain and WithColor go to the same map. A kind listed in both would keep its colour
        // data, because that loop runs second.
        foreach (var (kind, art) in Plain)
            map.Map[kind] = new ElementSpriteData { Sprite = Art(art) };
        foreach (var (kind, art) in WithColor)
            map.Map[kind] = art.ToData();
        // Lives have a map of their own, so these entries do not replace those in Map. Lamp sets
        // Fewest to 0 and thus asks for a picture at no lives as well, while the ice cube sets
        // Most to 5.
        foreach (var (kind, art) in WithLives)
            map.MapWithLives[kind] = new ElementLivesSpriteData { LivesSprite = art.ByLives() };
        // Goes through the whole enum, not the palette, so a newly added colour gets an entry too;
        // without a palette name its picture is "marbles/random".
        foreach (var color in Enum.GetValues<M3Color>())
            map.MarbleMap[color] = new ElementSpriteData { Sprite = Art("marbles/" + MarbleName(color)) };
        // PieceCatalog reads this entry back to build the colour changer views.
        map.ModifierMap[M3ModifierKind.ColorChanger] = new ColorArt("marbles/changer", "marbles/chameleon").ToData();
    }

    /// <summary>
    /// The name of a marble's picture under "marbles/". The three chameleon colours share one
    /// drawing. For a colour missing from the palette, FirstOrDefault gives a default entry whose
    /// null Animal turns into "random"; this needs palette entries to be value types, as a null
    /// reference would throw here.
    /// </summary>
    public static string MarbleName(M3Color color) =>
        color switch
        {
            M3Color.Coin => "coin",
            M3Color.Chameleon or M3Color.ChameleonFromDestroy or M3Color.ChameleonToDestroy => "chameleon",
            _ => BoardPalette.Marbles.FirstOrDefault(marble => marble.Color == color).Animal ?? "random",
        };
}
