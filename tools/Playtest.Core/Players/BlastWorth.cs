/*
 * Estimates what firing bonuses is worth, in the same units as BoardWorth. Of rates a concrete
 * move, mostly by summing the cells hit around the last cell of its path, while Typical gives a
 * figure without a position, for bonuses that are left behind, kept or copied. GreedyPlayer builds
 * a new one for each choice, along with the BoardWorth it reads.
 */
using Zentor.Playtest.Moves;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Playtest.Players;

/// <summary>A player's estimate of what bonuses and their combinations are worth on a board.</summary>
internal sealed class BlastWorth(M3EngineLine engine, BoardWorth worth)
{
    private const int KitesOfAPair = 3;

    /// <summary>The copies that a lightning makes overlap, and do about this many times the work of one.</summary>
    private const int CopiesOfALightning = 6;

    /// <summary>
    /// The richest cell anywhere on the board, which is how a kite is credited for its target; it
    /// is searched for again on each read.
    /// </summary>
    private float BestCell => worth.Cells.Max(worth.Of);

    /// <summary>What a bonus does on an average spot.</summary>
    public float Typical(M3ElementKind kind) =>
        kind switch
        {
            Kite => BestCell + 3f * worth.Average,
            Spring or EvoBomb2 => 8f * worth.Average,
            EvoBomb3 => 16f * worth.Average,
            EvoBomb4 or Lightning => 20f * worth.Average,
            _ => 0f,
        };

    /// <summary>
    /// Under the line rule even two bonuses are summed singly, each at its own cell with one
    /// BestCell on top; under the other rules a pair is rated as one combination.
    /// </summary>
    public float Of(Move move)
    {
        var at = move.Path[^1];
        return move.Bonuses switch
        {
            [var bonus] => Alone(bonus, at, move.Color),
            [var first, var second] when engine.matchStrategyType != MatchStrategyType.Line => Together(
                first,
                second,
                at
            ),
            var chain => chain.Sum(bomb => Alone(bomb, bomb.Position, M3Color.None) + BestCell),
        };
    }

    private float Alone(M3Element bonus, Position at, M3Color color) =>
        bonus switch
        {
            M3SpringElement spring => Reach(at, (rows, columns) => (spring.isHor ? rows : columns) == 0),
            { kind: Kite } => BestCell + Reach(at, (rows, columns) => rows + columns <= 1),
            { kind: Lightning } => OfColor(color),
            { kind: EvoBomb2 } => Blast(at, range: 1),
            _ => Blast(at, range: 2),
        };

    /// <summary>
    /// The order of the cases matters: a lightning is matched before a kite, and a kite before a
    /// spring, so a kite with a spring gets both typical worths plus BestCell, not a wider cross.
    /// </summary>
    private float Together(M3Element first, M3Element second, Position at) =>
        (first.kind, second.kind) switch
        {
            (Lightning, Lightning) => worth.Average * worth.Cells.Length,
            (Lightning, var copied) => OfCopies(copied),
            (var copied, Lightning) => OfCopies(copied),
            (Kite, Kite) => KitesOfAPair * Typical(Kite),
            (Kite, _) or (_, Kite) => Typical(first.kind) + Typical(second.kind) + BestCell,
            (Spring, Spring) => Reach(at, (rows, columns) => rows == 0 || columns == 0),
            (Spring, _) or (_, Spring) => Reach(at, (rows, columns) => rows <= 1 || columns <= 1),
            _ => Blast(at, range: 3),
        };

    private float OfCopies(M3ElementKind kind) => CopiesOfALightning * Typical(kind);

    private float OfColor(M3Color color)
    {
        Position[] marbles =
        [
            .. worth.Cells.Where(cell => engine.GetElementAt(cell) is { kind: Marble } marble && marble.color == color),
        ];
        // Rated as one large match, so that obstacles beside the marbles and honey under them
        // count too. OfMatch reads only the matched cells and the colour, so the path can stay
        // empty.
        return worth.OfMatch(new Move([], marbles, []) { Color = color });
    }

    /// <summary>
    /// Range 1 covers the full 3 by 3 square, as the floor of 3 keeps its corners; range 2 covers 5
    /// by 5 without the four corners, 21 cells, and range 3 likewise 45.
    /// </summary>
    private float Blast(Position at, int range) =>
        Reach(at, (rows, columns) => Math.Max(rows, columns) <= range && rows + columns < Math.Max(3, 2 * range));

    /// <param name="covers">Whether a cell so many rows and columns away is hit.</param>
    private float Reach(Position at, Func<int, int, bool> covers)
    {
        // Only cells that exist are tested, so gaps and the area past the edge add nothing.
        var hit = Array.FindAll(
            worth.Cells,
            cell => covers(Math.Abs(cell.Row - at.Row), Math.Abs(cell.Column - at.Column))
        );
        return hit.Sum(worth.Of) + worth.OfHoney([at], hit);
    }
}
