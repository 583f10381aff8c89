namespace Zentor.Playtest.Sketches;

/// <summary>
/// Builds a tier from a picture of its board. Slashes or line breaks part the rows. Each letter is a square
/// (<c>"RRB/G#x"</c>), unless the row is written in words (<c>"R+Ice:2 Box:3 .+Snow"</c>; see <see cref="SquareReader"/>).
/// At first the tier has four colours, twenty moves, no goal, and a spawner at the top of each column.
/// </summary>
public sealed partial class Sketch
{
    private const string DefaultColors = "RGBY";
    private const int DefaultMoves = 20;

    private int _goalCount;

    public Sketch(string picture)
    {
        var rows = picture
            .Split(['/', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(Squares)
            .ToList();
        Tier.Create(rows.Count, rows.Max(row => row.Length));
        foreach (var (row, squares) in rows.Index())
        {
            foreach (var (column, square) in squares.Index().Where(entry => entry.Item is not [Legend.Hole]))
                (Tier.cells[row, column], Tier.elements[row, column]) = SquareReader.Read(
                    square,
                    new Position(row, column)
                );
        }

        foreach (var column in Tier.cells.Filled().GroupBy(cell => cell.col))
            column.First().hasSpawner = true;
        Colors(DefaultColors).Moves(DefaultMoves);
    }

    public M3Tier Tier { get; } = new();

    /// <summary>A level of this tier and up to two more, as it would be after saving and loading.</summary>
    public M3Level ToLevel(params Sketch[] laterTiers)
    {
        var drawn = new M3Level { version = M3Level.CurrentLevelsVersion, firstTier = Tier };
        drawn.secondTier = laterTiers.ElementAtOrDefault(0)?.Tier ?? drawn.secondTier;
        drawn.thirdTier = laterTiers.ElementAtOrDefault(1)?.Tier ?? drawn.thirdTier;

        var level = new M3Level();
        level.Config(drawn.ToModel());
        return level;
    }

    /// <summary>Sets whatever the sketch has no word for.</summary>
    public Sketch With(Action<M3Tier> change)
    {
        change(Tier);
        return this;
    }

    public Sketch Moves(int count) => With(tier => tier.turnLimit = count);

    public Sketch Colors(string letters) =>
        With(tier => tier.colors = [.. letters.Select(letter => new ColorData(Legend.ColorOf(letter)))]);

    /// <summary>Fills the next goal slot with marbles of a colour.</summary>
    public Sketch Collect(char color, int target) =>
        Goal(new M3TaskHolder(M3TaskKind.MarbleOne + _goalCount, Legend.ColorOf(color), target));

    /// <summary>Fills the next goal slot. An automatic goal needs no target.</summary>
    public Sketch Goal(M3TaskKind kind, int target = 0) => Goal(new M3TaskHolder(kind, M3Color.None, target));

    /// <summary>Takes away the spawners of random marbles, so that nothing refills the board unasked.</summary>
    public Sketch WithoutRefill()
    {
        foreach (var cell in Tier.cells.Filled())
            cell.hasSpawner = cell.spawnerLevel > 0;
        return this;
    }

    /// <summary>
    /// Adds the next numbered spawner, which gives these kinds once, in this order, and then random marbles.
    /// </summary>
    public Sketch Spawns(params M3SpawnKind[] sequence)
    {
        var spawner = Spawner.CreateEmpty();
        spawner.PredefinedLoops = 1;
        spawner.PredefinedSpawn =
        [
            .. Enumerable.Reverse(sequence).Select(kind => new SpawnItem { Kind = kind, Limit = 1 }),
        ];
        return With(tier => tier.Spawners.Add(spawner));
    }

    private static string[] Squares(string row) =>
        row.AsSpan().ContainsAny(" +:")
            ? row.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            : [.. row.Select(char.ToString)];

    private Sketch Goal(M3TaskHolder goal)
    {
        _ = _goalCount++ switch
        {
            0 => Tier.task1 = goal,
            1 => Tier.task2 = goal,
            2 => Tier.task3 = goal,
            _ => throw new InvalidOperationException("A tier has three goal slots."),
        };
        return this;
    }
}
