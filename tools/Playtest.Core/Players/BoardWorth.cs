/*
 * Scores each cell once, in the constructor, by what sits on it and by how it serves the
 * unfinished goals, then adds those scores up for matches and for the blasts of BlastWorth. The
 * scores are a snapshot, but the sums also ask the live engine about cells, neighbours and honey.
 * An instance therefore fits only the board it was built from, and a new one is needed after each
 * move.
 */
using Zentor.Playtest.Moves;

namespace Zentor.Playtest.Players;

/// <summary>What a hit on each cell is worth to the goals that are still open. A wanted marble is worth about 1.</summary>
internal sealed class BoardWorth
{
    private const float AnyHit = 0.1f;
    private const float Obstacle = 0.7f;
    /// <summary>
    /// Both goal worths are scaled by 1.5 less the share already done: an untouched obstacle goal
    /// gives 3.75 a cell, and a half-finished one 2.5.
    /// </summary>
    private const float MarbleGoal = 1f;
    private const float ObstacleGoal = 2.5f;
    /// <summary>
    /// Counted for each reached cell without a blocker: a match of three such marbles, with honey
    /// under one of them, gains 4.5.
    /// </summary>
    private const float HoneySpread = 1.5f;

    private readonly M3EngineLine _engine;
    private readonly float[,] _worth;

    public BoardWorth(M3EngineLine engine)
    {
        _engine = engine;
        _worth = new float[engine.MaxRowCount, engine.MaxColCount];
        var openGoals = engine.Tasks.Where(goal => !goal.Value.IsFinished).ToList();
        // Cells that cannot be damaged are skipped and keep the array's 0.
        foreach (var cell in engine.cells.Filled().Where(M3EngineLine.CanDamageCellAt))
            _worth[cell.row, cell.col] = OfElement(cell) + openGoals.Sum(goal => ForGoal(cell, goal.Key, goal.Value));
        Cells = [.. engine.cells.Filled().Select(cell => cell.Position)];
        // Of reads the scores, so this must come after they are filled in. Cells worth 0 pull the
        // average down, and a board without cells would throw here.
        Average = Cells.Average(Of);
    }

    public Position[] Cells { get; }
    public float Average { get; }

    /// <summary>
    /// The engine is asked first, so a position for which it has no cell gives 0 without indexing
    /// the array.
    /// </summary>
    public float Of(Position cell) => _engine.GetCellAt(cell) is null ? 0f : _worth[cell.Row, cell.Column];

    /// <summary>The marbles themselves, the obstacles beside them and the honey that they spread.</summary>
    public float OfMatch(Move move)
    {
        var marble = new M3Element { kind = M3ElementKind.Marble, color = move.Color };
        // Except also removes duplicates, so an obstacle that touches three of the matched marbles
        // is counted once.
        var shaken = move
            .Matched.SelectMany(cell => _engine.GetCellsInDirection(cell.Row, cell.Column, Sides.All))
            .Select(cell => cell.Position)
            .Except(move.Matched)
            .Where(cell => IsHurtBy(marble, _engine.GetElementAt(cell)));
        return move.Matched.Sum(Of) + shaken.Sum(Of) + OfHoney(move.Matched, move.Matched);
    }

    /// <summary>The honey that is spread over some cells, if it lies under any of the sources.</summary>
    public float OfHoney(IEnumerable<Position> sources, IEnumerable<Position> reached) =>
        sources.Any(cell => _engine.HasHoney(cell.Row, cell.Column, 0f))
            ? HoneySpread * reached.Count(cell => _engine.GetCellAt(cell) is { blocker: null })
            : 0f;

    /// <summary>
    /// For a neighbour with a blocker the nearby test is enough; without one, it must also take
    /// default damage.
    /// </summary>
    private static bool IsHurtBy(M3Element marble, M3Element? neighbour) =>
        neighbour is not null
        && M3EngineLine.IsElementDamagableByNearby(neighbour, marble)
        && (neighbour.blocker is not null || M3EngineLine.CanElementTakeDamage(neighbour, M3DamageType.Default));

    /// <summary>
    /// The blocker is checked before the kind, so a blocked marble is worth 0.7, not 0.1.
    /// </summary>
    private float OfElement(M3Cell cell) =>
        _engine.GetElementAt(cell.Position) switch
        {
            null => 0f,
            { blocker: not null } => Obstacle,
            { kind: M3ElementKind.Marble } => AnyHit,
            var element when element.kind.KindIsBonus() || element.kind.KindIsEvoBomb() => AnyHit,
            var element => M3EngineLine.CanElementTakeDamage(element, M3DamageType.Ray) ? Obstacle : 0f,
        };

    // The goal that lags behind counts most.
    private float ForGoal(M3Cell cell, M3TaskKind kind, M3Task task) =>
        Serves(cell, kind, task)
            ? (kind.IsMarbleTask() ? MarbleGoal : ObstacleGoal) * (1.5f - (float)task.curProgress / task.targetProgress)
            : 0f;

    /// <summary>
    /// A snow goal on a cell without a generator falls through to the last case. A crown goal is
    /// served by no cell, so it never steers the player.
    /// </summary>
    private bool Serves(M3Cell cell, M3TaskKind kind, M3Task task) =>
        kind switch
        {
            M3TaskKind.Topaz or M3TaskKind.Worm => cell is { topaz: not null, blocker.lives: > 0 },
            M3TaskKind.Snow when _engine.GetElementAt(cell.Position)?.kind == M3ElementKind.SnowGenerator => true,
            M3TaskKind.Souvenir => IsBelowSouvenir(cell) || _engine.HasTaskInCell(cell, hasHoney: false, kind, task),
            M3TaskKind.Crown => false,
            _ => _engine.HasTaskInCell(cell, hasHoney: false, kind, task),
        };

    /// <summary>Whether a souvenir higher up in the column has still to pass through the cell.</summary>
    private bool IsBelowSouvenir(M3Cell cell) =>
        Enumerable
            .Range(0, cell.row)
            .Any(row =>
                _engine.GetElementAt(row, cell.col)?.kind
                    is M3ElementKind.Souvenir
                        or M3ElementKind.BigSouvenir
                        or M3ElementKind.BigSouvenirFiller
            );
}
