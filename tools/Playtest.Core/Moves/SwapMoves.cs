/*
 * Lists moves under the swap rule by turning the match processor's hints into swaps and then
 * adding the ways to fire each bonus. Hints that involve bonuses are dropped, because Fire builds
 * those moves itself. The queries are lazy and read the live engine, so they must be enumerated
 * before the board changes, as MoveFinder does by spreading them into a list.
 */
using Zentor.Board.Engine.Strategies.Swap;

namespace Zentor.Playtest.Moves;

/// <summary>The swap rule's moves: the swaps that match, and each bonus tapped or swapped with a neighbour.</summary>
internal static class SwapMoves
{
    public static IEnumerable<Move> Find(M3EngineLine engine)
    {
        var board = new MatchProcessor(engine);
        var matches = board.FindHints().Where(hint => hint is { IsBonus: false, IsSuperBonus: false }).Select(Match);
        var bonuses = engine
            .EnumerateElements()
            .Where(bonus => bonus.kind.IsBonus() && board.CanHighlightElement(bonus));
        return matches.Concat(bonuses.SelectMany(bonus => Fire(bonus, board, engine)));
    }

    private static Move Match(HighlightData hint)
    {
        var moved = hint.GetMainElement()!;
        // Only the row step is negated, as "with" binds tighter than the plus: from row 4, a
        // direction with row 1 leads to row 3.
        var to = moved.Position + hint.SwapDirection with { Row = -hint.SwapDirection.Row };
        // The moved marble is cleared where it lands, so its old cell must not be counted.
        Position[] matched = [.. hint.HighlightElements.Select(marble => marble == moved ? to : marble.Position)];
        return new Move([moved.Position, to], matched, []) { Color = moved.color, Leaves = BonusOf(hint.Type) };
    }

    private static IEnumerable<Move> Fire(M3Element bonus, MatchProcessor board, M3EngineLine engine)
    {
        yield return new Move([bonus.Position], [], [bonus]);
        // Two adjacent bonuses can be listed from both sides; the paths differ in their last cell,
        // where BlastWorth centres the blast.
        foreach (var cell in engine.GetCellsInDirection(bonus.row, bonus.col, Sides.All))
        {
            var other = engine.GetElementAt(cell.Position);
            if (!board.CanHighlightElement(other))
                continue;
            if (bonus.kind != M3ElementKind.Lightning || other.kind.CanSwapWithLightning())
                yield return new Move(
                    [bonus.Position, cell.Position],
                    [],
                    other.kind.IsBonus() ? [bonus, other] : [bonus]
                )
                {
                    Color = other.color,
                };
        }
    }

    /// <summary>
    /// A hint of another type leaves None, which BlastWorth.Typical rates 0.
    /// </summary>
    private static M3ElementKind BonusOf(HighlightType hint) =>
        hint switch
        {
            HighlightType.SpawningKite => M3ElementKind.Kite,
            HighlightType.SpawningLine => M3ElementKind.Spring,
            HighlightType.SpawningBomb => M3ElementKind.EvoBomb3,
            HighlightType.SpawningLighting => M3ElementKind.Lightning,
            _ => M3ElementKind.None,
        };
}
