/*
 * Checks obstacles that span several cells or act as a set: grouped pieces, blocks with one root,
 * molds, heart halves, and the ones that throw or make things. Bench.Sketch supplies the board,
 * and calls such as Pieces, Multicell, Mold or Heart place the obstacle on it before it is opened.
 * Hit then damages chosen cells within one cycle, and the picture and the goal show whether the
 * whole thing reacted as one. Many assertions hit and read in one tuple, which works because C#
 * evaluates its parts from left to right.
 */
using Zentor.Board.Views.Containers;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Turns;

public sealed class LargeObstacleTests
{
    [Theory]
    [InlineData(M3ElementKind.Cupcake, M3TaskKind.Cupcake)]
    [InlineData(M3ElementKind.MatchAround, M3TaskKind.MatchAround)]
    public void AGroupGoesWithItsLastPieceAndCountsOnce(M3ElementKind kind, M3TaskKind goal)
    {
        using var game = BoardGame.Open(Bench.Sketch("..").Pieces(kind, (0, 0), (0, 1)).Goal(goal, 1));

        // Two hits on the same piece do not stand in for one on each. The spent piece stays in the
        // picture until its partner is hit.
        Assert.Equal(("!!", 0), (game.Hit((0, 0), (0, 0)).Seen(), game.Progress(goal)));
        Assert.Equal(("..", 1), (game.Hit((0, 1)).Seen(), game.Progress(goal)));
    }

    [Fact]
    public void EveryTapTakesOneLifeFromEachCakeBesideItsGroup()
    {
        // The left cake takes two lives, so a tray is eaten only once every cake beside it has been reached twice.
        var sketch = Bench
            .Sketch("GGRY/BBRY/....")
            .Pieces(M3ElementKind.Cupcake, (2, 0), (2, 1), (2, 2))
            .With(tier => tier.elements[2, 0]!.SetLives(2))
            .Goal(M3TaskKind.Cupcake, 1);
        using var game = BoardGame.Open(sketch);
        string Cakes() => string.Concat(Enumerable.Range(0, 3).Select(column => game.LivesAt(2, column)));

        // The B pair touches the first two cakes: 2 lives become 1 and 1 becomes 0. The G pair
        // then falls into its place, ready for the next tap.
        game.Tap(1, 0);
        Assert.Equal(("101", 0), (Cakes(), game.Progress(M3TaskKind.Cupcake)));
        game.Tap(1, 1);
        Assert.Equal(("001", 0), (Cakes(), game.Progress(M3TaskKind.Cupcake)));
        game.Tap(1, 2);
        // Only three columns are compared, because the Y marbles have fallen into the fourth.
        Assert.Equal(("...", 1), (game.Seen().Split('/')[2][..3], game.Progress(M3TaskKind.Cupcake)));
    }

    [Fact]
    public void DisjointPiecesStayUntilAllAreHit()
    {
        using var game = Bench.Open("DisjointGroup d DisjointGroup");

        Assert.Equal("!d!", game.Hit((0, 0)).Seen());
        Assert.Equal(".d.", game.Hit((0, 2)).Seen());
    }

    [Fact]
    public void AHitOnAnyCellOfABlockGoesToItsRoot()
    {
        using var game = BoardGame.Open(
            Bench.Sketch("../..").Multicell(M3ElementKind.MatchAroundWhole, (0, 0), lives: 2)
        );

        Assert.Equal("!!/!!", game.Hit((1, 1)).Seen());
        // The goal counts each of the two hits, unlike a group of pieces, which counts once when
        // it is gone.
        Assert.Equal(("../..", 2), (game.Hit((0, 1)).Seen(), game.Progress(M3TaskKind.MatchAroundWhole)));
    }

    [Theory]
    [InlineData("..BR/..YR/GGYB", 2, 0, 2)]
    [InlineData("..YR/..YB/GRBG", 0, 2, 2)]
    [InlineData("..BR/..YR/GYYB", 2, 1, 1)]
    public void AGroupTakesABookForEachCellOfTheBookcaseThatItTouches(string picture, int row, int column, int books)
    {
        // The last case touches one cell from two sides: the group's one hit reaches that cell only once.
        using var game = BoardGame.Open(Bench.Sketch(picture).Multicell(M3ElementKind.MatchAroundWhole, (0, 0), 4));

        game.Tap(row, column);

        // The lives are held at the root, whichever cells were touched. The G pair lies under two
        // cells of the bookcase, so 4 becomes 2.
        Assert.Equal(4 - books, game.LivesAt(0, 0));
    }

    [Theory]
    [InlineData("x", "..")]
    [InlineData("R", ".!")]
    [InlineData("Migrator", ".!")]
    [InlineData("Clouds", ".!")]
    public void AMoldOpensOnlyForItsOwnKind(string square, string after)
    {
        using var game = BoardGame.Open(Bench.Sketch($"{square} .").Mold(M3MoldKind.Box, 1, (0, 1)));

        // This must be asked before the hit, which removes the x from the cell.
        Assert.Equal(square == "x", game.Engine.IsElementForAnyMold(game[0, 0]!));
        Assert.Equal(after, game.Hit((0, 0)).Seen());
    }

    /// <summary>
    /// A half moves at most one cell per damage cycle, so two hits on column 0 do the same as one.
    /// It takes the place of a marble, but Box:2 only loses a life and keeps it back. With one cell
    /// between them, both halves step into it and are joined.
    /// </summary>
    [Theory]
    [InlineData("....", new[] { 0 }, ".!.!", 0)]
    [InlineData("....", new[] { 0, 0 }, ".!.!", 0)]
    [InlineData("....", new[] { 0, 3 }, ".!!.", 0)]
    [InlineData(".R..", new[] { 0 }, ".!.!", 0)]
    [InlineData(". Box:2 . .", new[] { 0 }, "!x.!", 0)]
    [InlineData(".g..", new[] { 0 }, "!g.!", 0)]
    [InlineData("...", new[] { 0, 2 }, "...", 1)]
    public void AHitHeartHalfStepsTowardsTheOther(string way, int[] hitColumns, string after, int joined)
    {
        // The length comes from the expected picture, which has one character per cell. The input
        // may spell out names such as Box:2.
        Position[] cells = [.. Enumerable.Range(0, after.Length).Select(column => new Position(0, column))];
        using var game = BoardGame.Open(Bench.Sketch(way).Heart(cells));

        game.Hit([.. hitColumns.Select(column => cells[column])]);

        Assert.Equal((after, joined), (game.Seen(), game.Progress(M3TaskKind.Hearts)));
    }

    [Fact]
    public void AFreezerThrowsItsContentOntoAMarbleOrElseStraightToTheGoal()
    {
        var sketch = Bench
            .Sketch("..#/..R")
            .Multicell(M3ElementKind.Freezer, (0, 0), lives: 2, content: "**")
            .Collect('O', 99)
            .Goal(M3TaskKind.Box, 2);
        using var game = BoardGame.Open(sketch);

        // The first hit turns the only R into a box, which counts for nothing yet. The second
        // finds no marble to take, so its box goes to the goal at once. The O marbles of the spare
        // pairs are still there, but with O collected they do not receive it.
        Assert.Equal(("!!#/!!x", 0), (game.Hit((1, 0)).Seen(), game.Progress(M3TaskKind.Box)));
        Assert.Equal(1, game.Hit((1, 0)).Progress(M3TaskKind.Box));
    }

    [Fact]
    public void ASnowGeneratorMakesWhatTheGoalLacksAndOnlyWhereItCanBeCleared()
    {
        var sketch = Bench.Sketch("SnowGenerator ImmortalBush R B").Conveyor((0, 2), (0, 3)).Goal(M3TaskKind.Snow, 8);
        using var game = BoardGame.Open(sketch);

        // Ten hits make only eight snows, the number the goal asks for. The spare pairs offer
        // exactly eight marbles, while R and B are passed over because they lie on a conveyor.
        game.Hit([.. Enumerable.Repeat(new Position(0, 0), 10)]);

        var snowed = game.Engine.cells.Filled().Where(cell => cell.blocker is not null).ToList();
        Assert.Equal(8, snowed.Count);
        Assert.DoesNotContain(snowed, cell => cell.row == 0);
    }

    [Fact]
    public void ABottleCratesPictureGivesUpTheBottleThatTheCrateGaveUp()
    {
        // A hit of no colour, as from a bomb, takes out a bottle at random: the picture must lose the same one.
        using var game = BoardGame.Open(
            Bench.Sketch("../..").Multicell(M3ElementKind.ColorizedMatchAround, (0, 0), lives: 6, content: "RBPYGO")
        );
        var crate = (ColorizedMatchAroundElement)game[0, 0]!;
        // Five of the six lives are spent, so the crate and its view still exist at every
        // comparison. Both sides are sorted, since only the set of colours matters.
        for (var hit = 0; hit < 5; hit++)
        {
            game.Hit((1, 1));
            var view = (M3ColorizedMatchAroundView)game.Engine.Visualizer.GetElementViewAt(0, 0)!.elemView!;
            Assert.Equal(crate.Content.Order(), view.Content.Select(item => item.Color).Order());
        }
    }
}
