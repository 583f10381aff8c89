/*
 * Builds the goal configuration: which sprite stands for each goal kind, marble colour and special
 * board element. The static tables pair kinds with art names, and Create turns them into
 * dictionaries keyed by kind or colour, loading the sprites through Art as it goes. Callers read
 * the result through Config, which reaches the copy kept in the runtime's Slot module. A key must
 * occur once per table, since ToDictionary throws on a duplicate.
 */
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;
using Zentor.Content.Board.Kit;
using Zentor.GameFlow.Match.Goals;

namespace Zentor.Content.Match.Goals;

using static Zentor.Board.Model.Kinds.M3TaskKind;

/// <summary>Which of the board's pictures stands for each goal.</summary>
public static class GoalIcons
{
    /// <summary>
    /// The picture for a goal with no particular colour. The five kinds in Colorized have a row
    /// here too, with a picture for the colourless case, such as "obstacles/bucket_any" for
    /// ColorizedBlocker.
    /// </summary>
    private static readonly (M3TaskKind Kind, string Art)[] Plain =
    [
        (Snow, "goals/snow"),
        (Souvenir, "obstacles/souvenir"),
        (Gold, "goals/gold"),
        (Honey, "goals/honey"),
        (Topaz, "buried/topaz_1x1"),
        (Hearts, "goals/heart"),
        (Cupcake, "goals/cupcake"),
        (Trash, "obstacles/trash_1"),
        (MatchAround, "goals/rock-pool"),
        (Worm, "buried/worm_1x1"),
        (Cherry, "obstacles/cherry"),
        (MatchAroundWhole, "goals/bookcase"),
        (ColorChanger, "marbles/changer_green"),
        (TetrisS, "goals/tetris_s"),
        (TetrisT, "goals/tetris_t"),
        (TetrisSquare, "goals/tetris_square"),
        (TetrisG, "goals/tetris_g"),
        (TetrisLine, "goals/tetris_line"),
        (EvoBomb2, "bonuses/bomb_2"),
        (EvoBomb3, "bonuses/bomb_3"),
        (EvoBomb4, "bonuses/bomb_4"),
        (Mold, "goals/mold"),
        (Box, "obstacles/box_1"),
        (Fireworks, "obstacles/fireworks_3"),
        (Bush, "obstacles/bush"),
        (Granite, "obstacles/granite_1"),
        (Ground, "obstacles/ground_1"),
        (Ice, "obstacles/ice-cube_1"),
        (PseudoMarble, "marbles/random"),
        (Crown, "obstacles/crown"),
        (Vine, "goals/vine"),
        (StaticGranite, "obstacles/static-granite_1"),
        (ColorizedBlocker, "obstacles/bucket_any"),
        (BlockerWithTask, "obstacles/safe"),
        (Clouds, "obstacles/cloud"),
        (TransformerColorizedBlocker, "obstacles/flask_any"),
        (DisjointGroup, "obstacles/lamp_0"),
        (Kite, "bonuses/kite"),
        (Spring, "bonuses/spring_horizontal"),
        (Lightning, "bonuses/lightning"),
        (Migrator, "obstacles/crab"),
        (ColorizedMatchAround, "goals/bottle-crate"),
        (ColorizedGround, "obstacles/flower-bed_any"),
    ];

    /// <summary>
    /// Each family is a stem that InEveryColor completes with an underscore and a marble's Name, so
    /// a sprite must exist for every marble in BoardPalette.
    /// </summary>
    private static readonly (M3TaskKind Kind, string Family)[] Colorized =
    [
        (ColorChanger, "marbles/changer"),
        (ColorizedBlocker, "obstacles/bucket"),
        (TransformerColorizedBlocker, "obstacles/flask"),
        (ColorizedMatchAround, "obstacles/bottle"),
        (ColorizedGround, "obstacles/flower-bed"),
    ];

    /// <summary>
    /// Joined to BoardPalette.Marbles in Create, so a colour listed here must not be among those
    /// marbles as well, or the dictionary fails on the repeated key.
    /// </summary>
    private static readonly (M3Color Color, string Animal)[] OtherMarbles =
    [
        (M3Color.Random, "random"),
        (M3Color.Coin, "coin"),
        (M3Color.Chameleon, "chameleon"),
    ];

    public static GoalsConfigObject Config => Runtime.Current.Module<Slot>().Config;

    /// <summary>
    /// Marble pictures are found by Animal and share one shadow sprite, while goal pictures come
    /// from the tables and have none. The unknown-goal icon lies outside the board's folder, so it
    /// skips Art.
    /// </summary>
    private static GoalsConfigObject Create() =>
        new()
        {
            UnknownGoalIcon = Sprites.Get("ui/icons/question"),
            MarbleIcons = BoardPalette
                .Marbles.Select(marble => (marble.Color, marble.Animal))
                .Concat(OtherMarbles)
                .ToDictionary(
                    marble => marble.Color,
                    marble => new IconData(Art($"marbles/{marble.Animal}"), Art("marbles/shadow"))
                ),
            TaskIcons = Plain.ToDictionary(goal => goal.Kind, goal => new IconData(Art(goal.Art))),
            TaskIconsForColorizedElements = Colorized.ToDictionary(
                goal => goal.Kind,
                goal => InEveryColor(goal.Family)
            ),
            LookIcons = new() { [M3ElementKind.BigSouvenir] = new IconData(Art("obstacles/big-souvenir")) },
        };

    /// <summary>
    /// With the family "obstacles/bucket", a marble named "green" gets
    /// "board/obstacles/bucket_green". The colours of OtherMarbles get no entry.
    /// </summary>
    private static ColorizedIconData InEveryColor(string family) =>
        new(BoardPalette.Marbles.ToDictionary(marble => marble.Color, marble => Art($"{family}_{marble.Name}")));

    private static Sprite Art(string name) => Sprites.Get($"board/{name}");

    /// <summary>
    /// Ties the configuration to the current runtime instead of a static field, so its sprites are
    /// looked up for that runtime.
    /// </summary>
    private sealed class Slot
    {
        /// <summary>
        /// The initializer runs once for each Slot, so repeated reads of Config share one object.
        /// </summary>
        public GoalsConfigObject Config { get; } = Create();
    }
}
