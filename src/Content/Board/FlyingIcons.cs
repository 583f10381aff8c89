/*
 * Makes the map from kinds of flying object to the sprites that stand for them. The table holds
 * picture paths by kind, and Create turns each path into a sprite through BoardArt, then adds the
 * coin, which comes from a different place. The kinds appear without their type name because of
 * the static import.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Kit;
using static Zentor.Board.Model.Kinds.FlyingObjectKind;

namespace Zentor.Content.Board;

/// <summary>The icons that fly between the board and the goals. Marbles are not here: their picture goes by their colour.</summary>
public static class FlyingIcons
{
    /// <summary>
    /// Only paths are kept here, so no picture is fetched until Create runs. A kind listed twice
    /// would not raise an error: with this form of initializer the later line quietly replaces the
    /// earlier one. A kind that is not listed gets no entry in the map, apart from Coin.
    /// </summary>
    private static readonly Dictionary<FlyingObjectKind, string> Art = new()
    {
        [Snow] = "goals/snow",
        [Souvenir] = "obstacles/souvenir",
        [Turn] = "goals/turn",
        [Gold] = "goals/gold",
        [Honey] = "goals/honey",
        [Topaz] = "buried/topaz_1x1",
        [Checkmark] = "goals/checkmark",
        [Heart] = "goals/heart",
        [Cupcake] = "goals/cupcake",
        [Mold] = "goals/mold",
        [Trash] = "obstacles/trash_1",
        [BonusSpawner] = "bonuses/fuse_spark",
        [Worm] = "buried/worm_1x1",
        [Cherry] = "obstacles/cherry",
        [ColorChanger] = "marbles/changer_green",
        [TetrisS] = "goals/tetris_s",
        [TetrisT] = "goals/tetris_t",
        [TetrisSquare] = "goals/tetris_square",
        [TetrisG] = "goals/tetris_g",
        [TetrisLine] = "goals/tetris_line",
        [Box] = "obstacles/box_1",
        [Fireworks] = "obstacles/fireworks_1",
        [EvoBomb2] = "bonuses/bomb_2",
        [EvoBomb3] = "bonuses/bomb_3",
        [EvoBomb4] = "bonuses/bomb_4",
        [Ground] = "obstacles/ground_1",
        [Granite] = "obstacles/granite_1",
        [Ice] = "obstacles/ice-cube_1",
        [Bush] = "obstacles/bush",
        [Crown] = "obstacles/crown",
        [Vine] = "goals/vine",
        [MatchAround] = "goals/rock-pool",
        [MatchAroundWhole] = "goals/bookcase",
        [ColorizedBlocker] = "obstacles/bucket_any",
        [BlockerWithTask] = "obstacles/safe",
        [Clouds] = "obstacles/cloud",
        [TransformerColorizedBlocker] = "obstacles/flask_any",
        [DisjointGroup] = "obstacles/lamp_0",
        [Migrator] = "obstacles/crab",
        [ColorizedMatchAroundFiller] = "obstacles/bottle_any",
        [ColorizedGround] = "obstacles/flower-bed_any",
    };

    public static FlyingObjectsMap Create()
    {
        // A new dictionary is built on each call, so adding the coin below leaves the shared table
        // untouched. As that is an assignment by key, it would also win over a Coin entry in the
        // table.
        var map = Art.ToDictionary(icon => icon.Key, icon => BoardArt.Art(icon.Value));

        // What flies as a coin is money, not the coin marble.
        map[Coin] = Sprites.Get("items/coins");
        return new() { Map = map };
    }
}
