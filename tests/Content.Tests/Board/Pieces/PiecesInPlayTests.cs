/*
 * Opens small sketched boards in the real game and checks the views that come out of it. Unlike
 * tests that set up a view by hand, these reach it through the model: ViewAt takes the element at
 * a row and column and finds the holder showing it. In the sketches a slash begins a new row, so
 * the piece under test sits at row 1, column 0.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Views;
using Zentor.Board.Views.Pieces;
using Zentor.Board.Views.Surface;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.Content.Tests.Board.Pieces;

/// <summary>What the pieces show when the real engine drives them.</summary>
public sealed class PiecesInPlayTests
{
    [Theory]
    [InlineData("IceBomb+G", "ice-bomb_green")]
    [InlineData("TransformerColorizedBlocker+B", "flask_blue")]
    [InlineData("TransformerColorizedBlocker", "flask_any")]
    [InlineData("ColorizedBlocker+Y", "bucket_yellow")]
    public void APieceShowsTheColourThatTheLevelGaveIt(string piece, string picture)
    {
        using var game = Open(new Sketch($"R R B/{piece} B G"));

        Assert.Contains(
            ViewAt(game, 1, 0).GetAllInChildren<SpriteRenderer>(),
            part => part.Sprite?.Name == "board/obstacles/" + picture
        );
    }

    /// <summary>
    /// Five lives are more than these pieces have pictures for, so a count label takes over, and
    /// its plate must be the topmost sprite of the view.
    /// </summary>
    [Theory]
    [InlineData("Box:5")]
    [InlineData("HoneyPot:5")]
    [InlineData("Ground:5")]
    [InlineData("GoldGround:5")]
    public void LivesBeyondThePicturesAreWrittenOnTopAndCountDownWithTheHit(string piece)
    {
        using var game = Open(new Sketch($"R R B/{piece} B G"));
        var view = ViewAt(game, 1, 0).elemView!;
        var count = view.Require<CountLabel>();
        Assert.Equal(100, view.sortingGroup.SortingOrder);
        Assert.Same(count.Plate, view.GetAllInChildren<SpriteRenderer>().MaxBy(part => part.SortingOrder)!.Object);

        game.Touch(new Position(0, 1));
        // After a millisecond the model is already at 4 while the label still reads 5. The number
        // changes with the animated hit, not with the touch, and has caught up once the board
        // settles.
        game.Host.StepOnce(0.001f);
        Assert.Equal((4, "5"), (game[1, 0]!.lives, count.Label.Text));

        game.Settle();
        Assert.Equal("4", count.Label.Text);
    }

    [Fact]
    public void AWallWithMoreLivesThanPicturesIsSeen()
    {
        using var game = Open(new Sketch("RRB/GBG").Wall(new Position(0, 1), M3Direction.Right, lives: 5));

        Assert.NotNull(Stage.Find<NativeWallView>()!.Base.Sprite);
    }

    private static BoardGame Open(Sketch sketch) => BoardGame.Open(sketch.Collect('Y', 50));

    /// <summary>
    /// Single throws when no view, or more than one, holds the element, so a duplicate view also
    /// fails the test.
    /// </summary>
    private static M3ElementView ViewAt(BoardGame game, int row, int column) =>
        Stage.FindAll<M3ElementView>().Single(view => view.elementData == game[row, column]);
}
