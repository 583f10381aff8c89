/*
 * Checks how recorded and replayed board states are compared, from a single element up to a tier
 * and a whole level. Each test takes equal states from Marble or Tier, changes one side or both,
 * and reads Success together with the flags or positions. The replayed state is passed first and
 * the recorded one second.
 */
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.DevTools.BoardTests;

namespace Zentor.DevTools.Tests.BoardTests;

public sealed class TestLevelStateComparerTests
{
    [Fact]
    public void SnowOfOtherLivesIsACellDifferenceAlone()
    {
        // Two separate calls, so that changing one tier leaves the other as it was.
        var (actual, expected) = (Tier(8, 8), Tier(8, 8));
        actual.Cells[2, 3]!.Blocker = new M3CellBlocker(M3CellBlockerKind.Snow, 1);
        expected.Cells[2, 3]!.Blocker = new M3CellBlocker(M3CellBlockerKind.Snow, 2);

        var result = TestLevelStateComparer.Compare(actual, expected);

        Assert.False(result.Success);
        Assert.Equal([new Position(2, 3)], result.DifferentCells.Select(pair => pair.Position));
        Assert.Empty(result.DifferentElements);
        // The control case: two untouched tiers must match, so the failure above comes from the
        // snow alone.
        Assert.True(TestLevelStateComparer.Compare(Tier(8, 8), Tier(8, 8)).Success);
    }

    /// <summary>
    /// Success is false in all four rows, but a timer or ice on one side only raises no flag. The
    /// flags alone therefore cannot tell whether two elements match.
    /// </summary>
    [Theory]
    [InlineData("timer", false, false, false, false)]
    [InlineData("colour", true, false, false, false)]
    [InlineData("one ice", false, false, false, false)]
    [InlineData("thinner ice", false, false, false, true)]
    public void AnElementDifferenceSetsOnlyItsOwnFlag(string change, bool colour, bool kind, bool lives, bool blocker)
    {
        var (actual, expected) = (Marble(), Marble());
        switch (change)
        {
            case "timer":
                actual.TimerValue = 3;
                break;
            case "colour":
                actual.Color = M3Color.Marble3;
                break;
            case "one ice":
                actual.Blocker = new M3ElementBlocker(M3ElementBlockerKind.Ice, 2);
                break;
            // Both marbles carry ice here, with 1 life against 2, and this is the case that raises
            // the blocker flag.
            default:
                (actual.Blocker, expected.Blocker) = (
                    new(M3ElementBlockerKind.Ice, 1),
                    new(M3ElementBlockerKind.Ice, 2)
                );
                break;
        }

        var result = TestLevelStateComparer.Compare(actual, expected);

        // The tuple lists kind before colour, the other way round from the parameters.
        Assert.Equal(
            (false, kind, colour, lives, blocker),
            (
                result.Success,
                result.DifferentKind,
                result.DifferentColor,
                result.DifferentLives,
                result.DifferentBlocker
            )
        );
    }

    [Fact]
    public void TiersOfOtherSizesFailWithNoPositions()
    {
        // With 8 columns against 9 the tiers fail as a whole, and no cell or element is listed as
        // different.
        var result = TestLevelStateComparer.Compare(Tier(8, 8), Tier(8, 9));
        Assert.Equal((false, 0, 0), (result.Success, result.DifferentCells.Count, result.DifferentElements.Count));
    }

    [Fact]
    public void ALevelComparesTheTiersBothHaveAndTheScreenOnlyWhenBothHaveOne()
    {
        // Three tiers against two: the two pairs are compared and reported, yet the level fails
        // because one tier has no partner.
        var recorded = new TestLevelState { Tiers = [Tier(8, 8), Tier(8, 8), Tier(8, 8)] };
        var replayed = new TestLevelState { Tiers = [Tier(8, 8), Tier(8, 8)] };

        var result = TestLevelStateComparer.Compare(replayed, recorded);
        Assert.Equal((false, 2), (result.Success, result.TierResults.Count));
        Assert.Null(result.ScreenStateCompareResult);

        replayed.Tiers.Add(Tier(8, 8));
        Assert.True(TestLevelStateComparer.Compare(replayed, recorded).Success);
        // Now only the replayed side has a screen state. That alone fails the level, and no tier
        // results are given even though all three tiers match.
        replayed.ScreenState = Tier(8, 8);
        var oneScreen = TestLevelStateComparer.Compare(replayed, recorded);
        Assert.Equal((false, 0), (oneScreen.Success, oneScreen.TierResults.Count));
    }

    /// <summary>
    /// Makes a new object on each call, so that a change to one element does not reach another.
    /// </summary>
    private static TestLevelElementState Marble() =>
        new()
        {
            Kind = M3ElementKind.Marble,
            Color = M3Color.Marble1,
            Lives = 1,
        };

    /// <summary>
    /// Fills each cell and element from row 0 and column 0, so the tests can set a blocker at any
    /// position without a null check.
    /// </summary>
    private static TestLevelTierState Tier(int rows, int columns)
    {
        var tier = new TestLevelTierState
        {
            MaxRowCount = rows,
            MaxColCount = columns,
            Cells = new TestLevelCellState?[rows, columns],
            Elements = new TestLevelElementState?[rows, columns],
        };
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                (tier.Cells[row, column], tier.Elements[row, column]) = (new(), Marble());
        }
        return tier;
    }
}
