/*
 * Compares from the top down: a level by its tiers and final screen state, a tier position by
 * position, and a position by its cell and its element. Each level collects the results of the one
 * below and lowers its own Success when one of them fails. Nothing here raises Success again, so
 * the code relies on a new result starting out as successful.
 */
using Zentor.Board.Model.Geometry;

namespace Zentor.DevTools.BoardTests;

/// <summary>
/// Compares a replayed board state (the first argument) with the recorded one: cell blockers and elements only, so walls,
/// conveyors, goals and scores never make a difference.
/// </summary>
public static class TestLevelStateComparer
{
    public static CellCompareResult Compare(TestLevelCellState? actual, TestLevelCellState? expected) =>
        new() { Success = CellsAgree(actual, expected) };

    public static ElementCompareResult Compare(TestLevelElementState? actual, TestLevelElementState? expected)
    {
        var result = new ElementCompareResult();
        // Two missing elements agree. If only one is missing the result fails with no difference
        // flag set, since there are no values to compare.
        if (actual is null || expected is null)
        {
            result.Success = actual is null && expected is null;
            return result;
        }
        result.DifferentKind = actual.Kind != expected.Kind;
        result.DifferentColor = actual.Color != expected.Color;
        result.DifferentLives = actual.Lives != expected.Lives;
        // The timer has no flag of its own: timers of 3 and 5 with all else equal give a failed
        // result with the three flags false.
        if (
            result.DifferentKind
            || result.DifferentColor
            || result.DifferentLives
            || actual.TimerValue != expected.TimerValue
        )
            result.Success = false;

        // DifferentBlocker is set only when both elements have a blocker and these differ in kind
        // or lives.
        if ((actual.Blocker is null) != (expected.Blocker is null))
            result.Success = false;
        else if (
            actual.Blocker is { } mine
            && expected.Blocker is { } theirs
            && (mine.elemBlockerKind != theirs.elemBlockerKind || mine.lives != theirs.lives)
        )
        {
            (result.Success, result.DifferentBlocker) = (false, true);
        }
        return result;
    }

    public static TierCompareResult Compare(TestLevelTierState actual, TestLevelTierState expected)
    {
        var result = new TierCompareResult();
        // Boards of different size, such as 8 by 8 and 9 by 8, fail at once, with no positions
        // listed.
        if (actual.MaxRowCount != expected.MaxRowCount || actual.MaxColCount != expected.MaxColCount)
        {
            result.Success = false;
            return result;
        }
        for (var row = 0; row < actual.MaxRowCount; row++)
        {
            for (var column = 0; column < actual.MaxColCount; column++)
            {
                var position = new Position(row, column);
                // Cell and element are compared independently, so one position can appear in both
                // lists.
                var cell = Compare(At(actual.Cells, row, column), At(expected.Cells, row, column));
                if (!cell.Success)
                {
                    result.DifferentCells.Add(new(position, cell));
                    result.Success = false;
                }
                var element = Compare(At(actual.Elements, row, column), At(expected.Elements, row, column));
                if (!element.Success)
                {
                    result.DifferentElements.Add(new(position, element));
                    result.Success = false;
                }
            }
        }
        return result;
    }

    public static LevelCompareResult Compare(TestLevelState actual, TestLevelState expected)
    {
        var result = new LevelCompareResult();
        // A different count fails the level but does not stop the comparison: with 2 tiers against
        // 3, the first two are still compared and reported.
        if (actual.Tiers.Count != expected.Tiers.Count)
            result.Success = false;
        // A screen state on one side only ends the comparison here, so TierResults stays empty.
        if ((actual.ScreenState is null) != (expected.ScreenState is null))
        {
            result.Success = false;
            return result;
        }
        for (var tier = 0; tier < Math.Min(actual.Tiers.Count, expected.Tiers.Count); tier++)
        {
            var compared = Compare(actual.Tiers[tier], expected.Tiers[tier]);
            result.TierResults.Add(compared);
            result.Success &= compared.Success;
        }
        if (actual.ScreenState is { } screen)
        {
            // The expected state cannot be null here, because the check above returned unless both
            // sides have one or neither has.
            result.ScreenStateCompareResult = Compare(screen, expected.ScreenState!);
            result.Success &= result.ScreenStateCompareResult.Success;
        }
        return result;
    }

    private static bool CellsAgree(TestLevelCellState? actual, TestLevelCellState? expected)
    {
        if (actual is null || expected is null)
            return actual is null && expected is null;
        // Once both presence checks have passed, a blocker on the actual side implies one on the
        // expected side, which the null-forgiving accesses below depend on.
        if ((actual.Blocker is null) != (expected.Blocker is null))
            return false;
        if ((actual.DynamicBlocker is null) != (expected.DynamicBlocker is null))
            return false;
        if (
            actual.Blocker is { } blocker
            && (blocker.cellBlockerKind != expected.Blocker!.cellBlockerKind || blocker.lives != expected.Blocker.lives)
        )
            return false;
        // Without a dynamic blocker on either side the cells agree; otherwise kind and lives must
        // both match.
        return actual.DynamicBlocker is not { } mist
            || (mist.kind == expected.DynamicBlocker!.kind && mist.lives == expected.DynamicBlocker.lives);
    }

    // A grid read from a file may be smaller than its tier says; what lies beyond it is nothing.
    private static T? At<T>(T?[,] grid, int row, int column)
        where T : class => row < grid.GetLength(0) && column < grid.GetLength(1) ? grid[row, column] : null;
}
