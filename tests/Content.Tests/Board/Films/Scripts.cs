/*
 * Maps a film's name to a function that builds it from a board, a length in seconds and what is
 * done to the game. A board starts as seven rows of text squares, over which Plain lays the
 * squares a film needs; Board then adds a goal, and Pair, Tap and Bonuses shorten the common
 * layouts. The helpers rely on one shared fact: the third row given to Board or Plain crosses the
 * middle cell, which is where a tap lands. Films with more to touch or to call build their Film
 * directly.
 */
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Playtest.Sketches;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Content.Tests.Board.Films;

/// <summary>The films of the board by name. Most are a tap on the middle cell of one board.</summary>
internal static class Scripts
{
    /// <summary>
    /// Row and column count from zero, so this is the centre of the seven by seven backdrop. The
    /// blank rows that Tap, Bonuses and Pair put in front are counted to bring their squares onto
    /// this row, so moving the cell means changing them too.
    /// </summary>
    private static readonly Position Middle = new(3, 3);

    /// <summary>Four colours with no two alike side by side, but for a pair in a corner that rules out a shuffle.</summary>
    private static readonly string[] Backdrop =
    [
        "GBYGBOO",
        "BYGBYGB",
        "YGBYGBY",
        "GBYGBYG",
        "BYGBYGB",
        "YGBYGBY",
        "GBYGBYG",
    ];

    /// <summary>
    /// The values are functions, so looking a name up builds nothing, and calling one twice gives
    /// two separate films. Boards built with Plain rather than Board set a goal that can be met:
    /// "tier-switch" and "final-blow" ask for two R and lay just two, so a tap on the pair is what
    /// moves the game on.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Film>> All { get; } =
        new Dictionary<string, Func<Film>>
        {
            ["intro"] = () => new(Board().ToLevel(), 1.6f, game => game.Start(Board().ToLevel(), seed: 1)),
            ["match"] = () => Tap(0.8f, "", ". . R R R"),
            ["fall"] = () => Tap(1.3f, "", ". . . R", ". . . R", ". . R R"),
            ["slide"] = () =>
                Film.Touch(
                    Board(". . . StaticGranite:3", "", ". . R R R"),
                    1.3f,
                    MatchRule.Line,
                    (3, 2),
                    Middle,
                    (3, 4)
                ),
            ["merge"] = () => Tap(1.1f, "", ". . R R R", ". . R R R", ". . . R"),
            ["swap"] = () => Film.Touch(Board("", "", ". R R . R"), 1.3f, MatchRule.Swap, (3, 4), Middle),
            ["chain"] = () =>
                Film.Touch(Board("", "", ". R R R R R"), 1.3f, MatchRule.Line, (3, 1), (3, 2), Middle, (3, 4), (3, 5)),
            ["shuffle"] = () => new(Board().ToLevel(), 1.3f, game => game.Engine.Shuffle(showMessage: true, null)),
            ["tier-switch"] = () =>
                new(Plain("", "", ". . R R").Collect('R', 2).ToLevel(Board()), 4.8f, game => game.Touch(Middle)),

            ["spring"] = () => Bonuses(1.1f, "-"),
            ["bomb"] = () => Bonuses(1.1f, "@"),
            ["kite"] = () => Bonuses(1.9f, "k"),
            ["lightning"] = () => Bonuses(2.1f, "l+B"),
            ["spring-spring"] = () => Bonuses(1.9f, "- |"),
            ["spring-bomb"] = () => Bonuses(1.9f, "- @"),
            ["bomb-bomb"] = () => Bonuses(1.9f, "@ @"),
            ["kite-kite"] = () => Bonuses(2.9f, "k k"),
            ["kite-spring"] = () => Bonuses(2.9f, "k -"),
            ["kite-bomb"] = () => Bonuses(2.9f, "k @"),
            ["lightning-spring"] = () => Bonuses(4f, "l+B -"),
            ["lightning-bomb"] = () => Bonuses(4f, "l+B @"),
            ["lightning-kite"] = () => Bonuses(4.8f, "l+B k"),
            ["lightning-lightning"] = () => Bonuses(3.2f, "l+B l+Y"),

            ["final-blow"] = () => Tap(6.4f, Plain("", "", ". . R R").Collect('R', 2).Moves(6)),
            // The HUD has no button for this booster.
            ["booster-cross"] = () =>
                new(
                    Board().ToLevel(),
                    1.3f,
                    game =>
                        game.Engine.CellSelectedForActiveBooster(game.Engine.GetCellAt(Middle)!, M3BoosterKind.Cross)
                ),

            ["heart-step"] = () => Tap(1.9f, Pair().Heart((4, 3), (4, 4), (4, 5), (5, 5), (6, 5))),
            ["heart-join"] = () => Tap(2.1f, Pair().Heart((4, 2), (4, 3))),
            ["portal"] = () =>
                Tap(1.1f, Board("", "# # # # # # #", ". . . R", ". . . R").Portal(from: (1, 5), to: Middle)),
            ["belt"] = () => Tap(1.9f, Pair().Conveyor((5, 1), (5, 2), (5, 3), (6, 3), (6, 2), (6, 1), (5, 1))),
            ["worm"] = () =>
                Tap(
                    1.6f,
                    Board("", "", ". . R R+Snow B+Snow Y+Snow G+Snow")
                        .Topaz(Middle, height: 1, width: 2, M3TopazKind.Worm)
                        .Goal(M3TaskKind.Topaz)
                ),
            ["walls-and-covers"] = () =>
                Tap(
                    1.1f,
                    Board("", ". . B+Ice:2 G+Chain x:2", ". Y+Snow:2 Y+Snow @", ". . g:2 d i")
                        .Wall(Middle, M3Direction.Right, 1)
                ),
            ["snowman"] = () => Tap(1.9f, Pair(". . . SnowGenerator").Goal(M3TaskKind.Snow, 9)),
            ["freezer"] = () => Tap(1.9f, Pair().Multicell(Freezer, (4, 3), lives: 2, content: "**")),
            ["honey-pot"] = () => Tap(1.9f, Pair(". . Fireworks HoneyPot")),
            ["cupcake"] = () => Tap(1.3f, Pair().Pieces(Cupcake, (4, 2), (4, 3))),
            ["mold"] = () => Tap(1.6f, Pair(". . . x").Mold(M3MoldKind.Box, 1, (5, 5), (5, 6), (6, 6))),
            ["growth"] = () => Tap(2.1f, Pair("", "b . . Clouds . . Y+Vine", ". . . . Y+Mist")),
            ["restless"] = () => Tap(1.9f, Pair("", "Migrator . . - . R+ColorChanger")),
            ["souvenir"] = () => Tap(1.6f, Board("", ". . . s", ". . R R+Exit")),
        };

    /// <summary>The backdrop with other squares laid over its rows from the second on; a dot leaves a square as it is.</summary>
    private static Sketch Plain(params string[] rows)
    {
        // Walks the backdrop and not the given rows, so the picture stays seven by seven: missing
        // rows or squares fall back to the backdrop, and surplus ones are dropped.
        var picture = Backdrop.Select(
            (row, index) =>
            {
                // The given rows start one row down: rows[0] covers backdrop row 1 and rows[2]
                // covers row 3. For the top row the index is -1, which gives null and so an empty
                // row.
                var laid = (rows.ElementAtOrDefault(index - 1) ?? "").Split(' ');
                // Squares are split at single spaces, so a square may be several characters long,
                // such as "R+Snow". With ". . R R" over "GBYGBYG" the result is "G B R R B Y G". R
                // is not a backdrop colour, so the laid R squares have no accidental neighbours of
                // their kind.
                return string.Join(
                    ' ',
                    row.Select(
                        (square, column) =>
                            laid.ElementAtOrDefault(column) is { } other and not ("" or ".") ? other : $"{square}"
                    )
                );
            }
        );
        // Spaces part the squares and slashes part the rows, so neither can be used inside a laid
        // square.
        return new Sketch(string.Join('/', picture));
    }

    /// <summary>A board whose goal cannot be met.</summary>
    public static Sketch Board(params string[] rows) => Plain(rows).Collect('P', 99);

    /// <summary>A pair to tap in the middle, and these rows below it.</summary>
    private static Sketch Pair(params string[] below) => Board(["", "", ". . R R", .. below]);

    /// <summary>
    /// The other Tap and Bonuses end here, so the cell and the rule of a tap are set in one place.
    /// </summary>
    private static Film Tap(float seconds, Sketch sketch) => Film.Touch(sketch, seconds, MatchRule.Tap, Middle);

    /// <summary>
    /// Adds one blank row in front, so the second row given here, not the third, crosses the middle
    /// cell.
    /// </summary>
    private static Film Tap(float seconds, params string[] rows) => Tap(seconds, Board(["", .. rows]));

    /// <summary>
    /// Three dots put the first square in column 3, under the tap, and a second one in column 4, to
    /// its right. For "k -" the tap therefore lands on k, with - as its neighbour.
    /// </summary>
    private static Film Bonuses(float seconds, string squares) => Tap(seconds, "", $". . . {squares}");
}
