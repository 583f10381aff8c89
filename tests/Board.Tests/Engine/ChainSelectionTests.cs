/*
 * Checks how a chain is drawn, shortened and played under the line rule, and how a board without a
 * move gets one. Chains are grown by calling SelectElement directly where the selection itself is
 * tested, and by touches where a turn is to follow.
 */
using Zentor.Board.Engine;
using Zentor.Content;

namespace Zentor.Board.Tests.Engine;

public sealed class ChainSelectionTests : EngineTest
{
    /// <summary>
    /// The wall under the corner is what stops the step down in "R B B/R G Y", where the colours
    /// match; in "R B B/G R Y" the matching red lies diagonally.
    /// </summary>
    [Theory]
    [InlineData("R R B/G G Y", 0, 1, true)]
    [InlineData("R * B/G G Y", 0, 1, true)]
    [InlineData("EvoBomb2 EvoBomb4 B/G G Y", 0, 1, true)]
    [InlineData("R B B/G R Y", 1, 1, false)]
    [InlineData("R B B/R G Y", 1, 0, false)]
    [InlineData("R R+Ice B/G G Y", 0, 1, false)]
    [InlineData("R k B/G G Y", 0, 1, false)]
    [InlineData("EvoBomb2 R B/G G Y", 0, 1, false)]
    public void AChainStepsSidewaysToItsOwnKindAndNotThroughWalls(string picture, int row, int column, bool joins)
    {
        Open(NeverWon(picture).Wall((0, 0), M3Direction.Down), MatchRule.Line);
        Engine.SelectElement(Game[0, 0]!);

        Assert.Equal(
            joins ? M3SelectionResult.Selected : M3SelectionResult.Failed,
            Engine.SelectElement(Game[row, column]!)
        );
    }

    [Theory]
    [InlineData(M3DeselectionMode.DeselectOnlyLast, 2, 3)]
    [InlineData(M3DeselectionMode.DeselectOnlyLast, 1, 4)]
    [InlineData(M3DeselectionMode.DeselectToCurrent, 1, 2)]
    [InlineData(M3DeselectionMode.Unset, 2, 4)]
    public void SteppingBackShortensTheChainAsTheModeAllows(M3DeselectionMode mode, int backToColumn, int length)
    {
        Open(NeverWon("RRRR/BGBG"), MatchRule.Line).Engine.DeselectionMode = mode;

        // The chain is four long before the last step goes back. Under DeselectOnlyLast a return
        // to column 2 drops one marble, but a jump to column 1 changes nothing; DeselectToCurrent
        // cuts it there to 2.
        foreach (var column in (int[])[0, 1, 2, 3, backToColumn])
            Engine.SelectElement(Game[0, column]!);

        Assert.Equal(length, Engine.GetSelectedElementsCount);
    }

    [Theory]
    [InlineData(0.5f, 19)]
    [InlineData(1.5f, 20)]
    public void ABonusFiresOnASecondTapWithinASecond(float secondsBetween, int movesLeft)
    {
        // The first tap is free, so 20 moves remain if the second comes too late.
        Open(NeverWon("kRB/GGY"), MatchRule.Line).Tap(0, 0).Host.StepFor(secondsBetween);

        Assert.Equal(movesLeft, Game.Tap(0, 0).MovesLeft);
    }

    [Fact]
    public void AChainDrawnDuringATurnIsPlayedAfterIt()
    {
        Open(NeverWon().Collect('G', 9), MatchRule.Line).Touch((0, 0), (0, 1));
        Game.Host.StepFor(0.2f);

        Game.Draw((2, 2), (2, 3));
        // The red chain has been paid for; the green one still waits.
        Assert.Equal(19, Game.MovesLeft);
        Game.Host.StepFor(0.3f);

        Assert.Equal((18, 2), (Game.MovesLeft, Game.Progress(M3TaskKind.MarbleTwo)));
    }

    [Fact]
    public void AShuffleBringsAMarbleToAChainedOneWhenNoTwoAreFree()
    {
        Open(NeverWon("R+Chain B/G R"), MatchRule.Line);

        // The corner red is still held, so the move comes from the free red brought beside it.
        Assert.NotNull(Game[0, 0]!.blocker);
        Assert.True(Engine.FindLineStrategyTurn(null));
    }

    [Fact]
    public void AnOpeningBoardWithoutAMoveCanBeRecoloredIntoOne()
    {
        Build(MatchRule.Line).Start(NeverWon("R . B").ToLevel(), seed: 1);
        // Green between red and blue leaves no move, whatever the seed gave. The cell was left to
        // chance, so it may be recoloured to match either neighbour.
        Game[0, 1]!.color = Legend.ColorOf('G');

        Engine.CheckTurn(atStart: true, highlightPause: false);

        Assert.Contains(Game.Picture, (string[])["RRB", "RBB"]);
    }
}
