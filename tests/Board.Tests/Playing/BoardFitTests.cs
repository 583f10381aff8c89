/*
 * Plays small boards with a simulated mouse and measures how cells are sized to the window.
 */
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Playing;

public sealed class BoardFitTests
{
    /// <summary>
    /// Tap needs one press, Line drags over the three R, and Swap pulls the R in column 3 to column
    /// 2 to complete the row. One move is all there is, so a missed gesture loses the level.
    /// </summary>
    [Theory]
    [InlineData(MatchRule.Tap, "RRRB/BGYG", new[] { 0 })]
    [InlineData(MatchRule.Line, "RRRB/BGYG", new[] { 0, 1, 2 })]
    [InlineData(MatchRule.Swap, "RRBR/BGYG", new[] { 3, 2 })]
    public void ALevelIsWonWithTheMouseAfterAResize(MatchRule rule, string board, int[] columns)
    {
        using var game = BoardGame.Open(new Sketch(board).Collect('R', 3).Moves(1), rule);
        var host = game.Host;
        host.Runtime.Resize(600, 900);
        // The points are read only after a few steps, so that the board has been laid out for the
        // new window size.
        host.Step(3);

        host.PointerDown(game.PointOf((0, columns[0])));
        foreach (var column in columns.Skip(1))
            host.MovePointer(game.PointOf((0, column)));
        host.PointerUp(game.PointOf((0, columns[^1])));

        Assert.InRange(game.PointOf((0, 3)).X - game.PointOf((0, 0)).X, 150f, 230f);
        host.StepUntil("the level is won", () => game.IsWon);
    }

    [Fact]
    public void CellsKeepTheirSizeUpToTheReferenceBoardAndShrinkBeyondIt()
    {
        using var game = new BoardGame();

        Assert.Equal(CellWidth(7, 7), CellWidth(5, 6), tolerance: 0.01f);
        Assert.True(CellWidth(8, 8) < CellWidth(7, 7) - 5f);

        // The distance between two neighbouring cells stands for the cell width.
        float CellWidth(int rows, int columns)
        {
            var picture = string.Join('/', Enumerable.Repeat(new string('?', columns), rows));
            game.Open(new Sketch(picture).Collect('R', 9).ToLevel());
            return game.PointOf((0, 1)).X - game.PointOf((0, 0)).X;
        }
    }
}
