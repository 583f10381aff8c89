/*
 * Turns a seed into a playable level by drawing a board as sketch text and letting Sketch build
 * the tier from it. The constructor does the work in order: size and gravity, palette, picture,
 * extra pieces, goals, bomb timers; Generate then turns one or two such boards into a level. The
 * choices come from one Random built on the seed, so adding, dropping or reordering a draw changes
 * the level that a seed gives.
 */
using Zentor.Playtest.Sketches;

namespace Zentor.Playtest.Stress;

/// <summary>
/// Makes levels that nobody would design: each mixes a random handful of everything that a board can hold, so that over
/// many seeds everything meets everything.
/// </summary>
public sealed partial class BoardGenerator
{
    /// <summary>
    /// Palettes are the first 4 to 6 letters, so R, G, B and Y are in each one and O only in the
    /// longest.
    /// </summary>
    private const string AllColors = "RGBYPO";

    /// <summary>Squares in the words of a <see cref="Sketch"/>. "%" stands for lives and "&amp;" for a colour.</summary>
    private static readonly string[] Elements = """
        & $ * _ - | k l+& @ EvoBomb2 EvoBomb4 EvoBombRandom c s t:% x:% g:% d:% b i:% ImmortalBush Fireworks:% GoldGround:%
        HoneyPot:% StaticGranite:% JellyCube:% ColorizedGround:%+& ColorizedBlocker+& TransformerColorizedBlocker
        BlockerWithTask Clouds SnowGenerator DisjointGroup Migrator IceBomb+& ?+ColorChanger ?+GroupColor:%
        """.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What can lie under a cover: marbles mostly.</summary>
    private static readonly string[] Covered =
    [
        "?",
        "?",
        "?",
        "?",
        "&",
        "-",
        "k",
        "@",
        "l+&",
        "s",
        "t:%",
        "c",
        "Migrator",
    ];

    private static readonly string[] Covers = ["Chain:%", "Ice:%", "Vine", "Jelly:%", "Gold", "Turn", "Clouds"];

    private readonly Random _dice;
    private readonly Terrain _terrain;
    private readonly string _colors;
    private readonly Sketch _sketch;

    /// <summary>
    /// DrawPicture reads the terrain and the palette, so both are set before the sketch. Goals come
    /// after the pieces because they are picked from what the tier holds by then.
    /// </summary>
    private BoardGenerator(Random dice)
    {
        _dice = dice;
        _terrain = Terrain.Draw(dice);
        _colors = AllColors[..dice.Between(4, AllColors.Length)];
        _sketch = new Sketch(DrawPicture()).Colors(_colors).Moves(dice.Between(4, 14));
        AddSpanningPieces();
        AddFixtures();
        AddSpawners();
        AddGoals();
        foreach (var bomb in Tier.elements.Filled().Where(element => element.kind == M3ElementKind.IceBomb))
            bomb.timerValue = dice.Between(1, 4);
    }

    private M3Tier Tier => _sketch.Tier;

    public static M3Level Generate(int seed)
    {
        var dice = new Random(seed);
        var first = new BoardGenerator(dice)._sketch;
        // The second board draws on from where the first left the dice, so it gets its own size,
        // gravity and colours.
        return dice.OneIn(6) ? first.ToLevel(new BoardGenerator(dice)._sketch) : first.ToLevel();
    }

    private string DrawPicture()
    {
        List<string> specials =
        [
            .. Some(5, () => _dice.Pick(Elements)),
            .. Some(2, () => $"{_dice.Pick(Covered)}+{_dice.Pick(Covers)}"),
            .. Some(1, () => Legend.Hole.ToString()),
        ];
        // Two boards in three have no floor; the rest split evenly between snow and honey.
        var floor = _dice.OneIn(3) ? _dice.Pick("+Snow:%", "+Honey") : "";
        var squares = _terrain.Positions.Select(cell => DrawSquare(cell, specials, floor));
        // Chunking by the column count relies on the positions coming row by row.
        return string.Join('/', squares.Chunk(_terrain.Columns).Select(row => string.Join(' ', row)));
    }

    private string DrawSquare(Position cell, List<string> specials, string floor)
    {
        // About three squares in four stay "?", and all do when no specials were drawn.
        var square = specials.Count > 0 && _dice.OneIn(4) ? _dice.Pick(specials) : "?";
        if (square is [Legend.Hole])
            return square;
        // One digit and one colour are drawn for the whole square, even if it has no placeholder:
        // "ColorizedGround:%+&" may become "ColorizedGround:2+R". Half of the digits are 1.
        return $"{square}{(_dice.OneIn(4) ? floor : "")}+{_terrain.GravityAt(cell)}"
            .Replace('%', _dice.Pick('1', '1', '2', '3'))
            .Replace('&', DrawColor());
    }

    private char DrawColor() => _colors[_dice.Next(_colors.Length)];

    private List<T> Some<T>(int most, Func<T> draw) =>
        [.. Enumerable.Range(0, _dice.Between(0, most)).Select(_ => draw())];

    private void AddGoals()
    {
        _sketch.Collect(DrawColor(), _dice.Between(3, 20));
        // Kinds repeat once for each element that has them, so a common kind is likelier to become
        // the goal.
        var kinds = Tier
            .elements.Filled()
            .Where(element => element.kind is not (M3ElementKind.Marble or M3ElementKind.GoldGround))
            .Select(element => element.kind.ToTaskKind())
            .Concat(
                Tier.elements.Filled()
                    .Select(element => element.blocker?.elemBlockerKind.ToTaskKind() ?? M3TaskKind.None)
            )
            .Where(kind => kind != M3TaskKind.None)
            .ToList();
        if (kinds.Count > 0 && _dice.OneIn(2))
            _sketch.Goal(_dice.Pick(kinds), _dice.Between(1, 4));
        if (_dice.OneIn(20))
            Tier.tetrisLineCount = Tier.tetrisGCount = 1;
    }
}
