/*
 * Checks how single piece views react to hits, neighbours and time. A test shows an element on its
 * own PieceStage, casts the holder's elemView to the view under test, calls the view directly and
 * reads its sprites, positions or active flags. Views that need time to move are read only after
 * the game has been stepped. Views taken from Spares are passed to Show as a template in place of
 * the one the element would otherwise get.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Hearts;
using Zentor.Board.Views.Marbles;
using Zentor.Board.Views.Shapes;
using Zentor.Board.Views.Shapes.Toolkit;
using Zentor.Content.Board.Kit;
using Zentor.GameFlow.Match.BoardViews;
using static Zentor.Board.Model.Kinds.M3ElementKind;
using static Zentor.Content.Tests.Board.Pieces.PieceStage;

namespace Zentor.Content.Tests.Board.Pieces;

public sealed class PieceBehaviourTests : IDisposable
{
    private readonly PieceStage _stage = new();

    private HeadlessGame Game => _stage.Game;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AHoneycombKeepsItsBeeWhileItHasLivesAndLeavesAtOnce()
    {
        // Single throws unless the spares hold exactly one honeycomb view, so a second one would
        // break this test.
        var holder = _stage.Show(Element(HoneyPot), Spares().OfType<HoneycombView>().Single());
        var comb = (HoneycombView)holder.elemView!;
        Assert.True(comb.Bee.ActiveSelf && comb.Animation!.IsStatePlaying("idle"));

        // No lives hides the bee and stops the animation, and a later count above zero must bring
        // the bee back on the same view.
        comb.UpdateLives(0);
        Assert.False(comb.Bee.ActiveSelf || comb.Animation!.IsPlaying());
        comb.UpdateLives(2);
        Assert.True(comb.Bee.ActiveSelf);

        // The call is given half a second, yet the holder has to be reported as finished within
        // two steps.
        holder.AnimateElementDestroy(0.5f);
        Game.Step(2);
        Assert.Contains(holder, _stage.Finished);
    }

    [Fact]
    public void ASecondHitDoesNotRestartACratesHop()
    {
        var crate = _stage.Show(Element(Box, lives: 3)).elemView!;

        // The first hit starts the hop, and 0.06 s later the crate must be well off the ground.
        crate.AnimateDamageTo(2);
        Game.StepFor(0.06f);
        Assert.InRange(crate.scaleContainer.LocalPosition.Y, 0.3f, 0.45f);
        Game.StepFor(0.14f);
        // The second hit comes 0.2 s after the first. The last check is then 0.32 s after the
        // first hit but only 0.12 s after the second, so a hop begun anew would not have had the
        // time of the first one to come down.
        crate.AnimateDamageTo(1);
        Game.StepFor(0.12f);

        Assert.Equal((0f, 0f), (crate.scaleContainer.LocalPosition.Y, crate.scaleContainer.LocalRotation));
    }

    [Fact]
    public void ABadgeCrossFadesOnlyWhenALineTurns()
    {
        var badge = ((M3GenericMarbleView)_stage.Show(Element(Marble, M3Color.Marble3)).elemView!).BonusIcon!;

        // The calls build on one another, since a badge fades from whatever it showed before. A
        // kite looks the same either way, and going from kite to a horizontal spring is a change
        // of bonus, so neither fades; only the spring's turn to vertical does.
        Assert.False(CrossFades(Kite, horizontal: true) || CrossFades(Kite, horizontal: false));
        Assert.False(CrossFades(Spring, horizontal: true));
        Assert.True(CrossFades(Spring, horizontal: false));
        // During the fade the second icon holds the old horizontal line and the first already
        // holds the new vertical one.
        Assert.Equal((badge.LineSprite, badge.LineVerticalSprite), (badge.BonusIcon2.Sprite, badge.BonusIcon.Sprite));

        bool CrossFades(M3ElementKind bonus, bool horizontal)
        {
            // Lets time pass between two changes, so that a badge is not asked to change in the
            // same moment as the last one.
            Game.StepFor(0.2f);
            badge.ShowBonusIcon(bonus, horizontal);
            return badge.BonusIcon2.Object.ActiveSelf;
        }
    }

    [Theory]
    [InlineData(M3Direction.Up, true, -0.24f)]
    [InlineData(M3Direction.Left, true, -0.24f)]
    [InlineData(M3Direction.Left, false, 0.24f)]
    [InlineData(M3Direction.UpLeft, false, 0f)]
    public void AHalfHeartJoinsOnItsOwnSide(M3Direction direction, bool isHead, float x)
    {
        var half = (M3HalfHearthView)_stage.Show(Element(Heart)).elemView!;

        half.AnimateConnectDynamic(direction, isHead);
        // The position is compared exactly below, so the move has to be over by now.
        Game.StepFor(0.55f);

        Assert.Equal(new Vector3(x, 0f, 0f), half.body.Object.LocalPosition);
    }

    [Fact]
    public void AMoldHasVolumeOnlyAlongItsTop()
    {
        var mold = (M3NativeMoldView)_stage.Show(Element(Mold)).elemView!;
        // Three different pictures serve as markers: the checks compare by reference, so two alike
        // could not tell the cases apart.
        var (lone, straight, leftStep) = (Picture("box_1"), Picture("box_2"), Picture("box_3"));
        var body = mold.FallbackTheme.Whole;
        mold.VolumeHolder = mold.scaleContainer.AddSprite("Volume");
        // With no themes in the list the view falls back to FallbackTheme, which the test
        // controls.
        mold.MoldThemes = [];
        mold.FallbackTheme = new M3MoldTheme
        {
            UseVolume = true,
            Whole = body,
            OpenTop = body,
            TopBottomShaded = body,
            OnlySelfVolume = lone,
            StraightVolume = straight,
            TopLeftVolume = leftStep,
        };

        // One view goes through the four cases in turn. A lone cell gets its own volume, a cell
        // with one above gets none, which also proves the earlier sprite is cleared, and a cell
        // inside a row gets the straight one unless another stands at its upper left.
        Assert.Same(lone, Volume(default));
        Assert.Null(Volume(new(Top: true)));
        Assert.Same(straight, Volume(new(Left: true, Right: true)));
        Assert.Same(leftStep, Volume(new(Left: true, Right: true, TopLeft: true)));

        static Sprite Picture(string name) => BoardArt.Art("obstacles/" + name);

        Sprite? Volume(TileConnections around)
        {
            mold.UpdateVisual(1, around);
            return mold.VolumeHolder.Sprite;
        }
    }

    [Fact]
    public void ACakeOfTwoLivesStandsUnderGlassThatItsFirstHitBreaks()
    {
        var holder = _stage.Show(Element(Cupcake, lives: 2));
        var cake = (M3NativeCupcakeView)holder.elemView!;
        // A function and not a value, so that the flags are read afresh after each change of
        // lives.
        bool[] Shown() => [cake.FlowerHolder.Object.ActiveSelf, cake.CoverHolder!.Object.ActiveSelf];

        Assert.Equal([true, true], Shown());
        // The cover has to be drawn after the flower, or the glass would lie behind the cake.
        Assert.True(cake.CoverHolder!.SortingOrder > cake.FlowerHolder.SortingOrder);
        cake.UpdateLives(1);
        Assert.Equal([true, false], Shown());
        cake.UpdateLives(0);
        Assert.Equal([false, false], Shown());

        // Losing the second life breaks the glass and losing the first breaks the cake, so the two
        // need different break-up views.
        var breakups = _stage.Config.BlockerSet.Blockers[Cupcake];
        Assert.NotSame(breakups.DestroyViewAt(1), breakups.DestroyViewAt(2));
        Assert.NotSame(breakups.DestroyView, breakups.DestroyViewAt(2));
    }

    // The pieces hang from the middle of their lower edge, so a turned piece is moved back onto its cell.
    [Theory]
    [InlineData(false, false, false, true, "cupcake_body_1", 180f, 0f, 1.28f)]
    [InlineData(true, false, false, false, "cupcake_body_1", 90f, 0.64f, 0.64f)]
    [InlineData(false, true, true, false, "cupcake_body_5", 270f, -0.64f, 0.64f)]
    [InlineData(true, true, false, true, "cupcake_body_9", 270f, -0.64f, 0.64f)]
    [InlineData(false, false, true, true, "cupcake_body_10", 90f, 0.64f, 0.64f)]
    [InlineData(true, true, true, true, "cupcake_body_15", 0f, 0f, 0f)]
    public void AFlipBookTrayTurnsEachPieceOntoItsCell(
        bool left,
        bool right,
        bool top,
        bool bottom,
        string frame,
        float degrees,
        float x,
        float y
    )
    {
        var tray = Spares().OfType<M3CupcakeView>().Single();
        var around = new TileConnections(left, right, top, bottom);
        var view = (M3CupcakeView)_stage.Show(Element(Cupcake), tray, around).elemView!;

        // The shadow takes the same frame and turn as the body and differs only by 0.1 down and to
        // the left. A quarter turn of 90 degrees lays a piece to the left of its pivot, so moving
        // it by (0.64, 0.64) brings it back over the square it fills unturned; a half turn hangs
        // it below, so it goes up by the full 1.28.
        foreach (var (part, shift) in new[] { (view.body, 0f), (view.shadow, -0.1f) })
        {
            Assert.Same(part.Book.TryGetFrame(frame, out var sprite) ? sprite : null, part.Sprite);
            Assert.Equal(degrees, part.Object.LocalRotation);
            Assert.Equal(x + shift, part.Object.LocalPosition.X, 1e-4f);
            Assert.Equal(y + shift, part.Object.LocalPosition.Y, 1e-4f);
        }
    }

    [Fact]
    public void AMoldWithoutThePieceForACellLeavesItAsItWas()
    {
        var mold = (M3NativeMoldView)_stage.Show(Element(Mold)).elemView!;
        // Taken before the theme is swapped, since the failed update must leave exactly these
        // sprites.
        var (body, silhouette) = (mold.BodyHolder.Sprite, mold.SilhouetteHolder.Sprite);
        mold.MoldThemes = [];
        mold.FallbackTheme = new M3MoldTheme { Whole = BoardArt.Art("obstacles/box_1") };

        // The theme has only a Whole piece, and a cell joined on three sides needs another. The
        // view must log that and keep its sprites and rotation.
        mold.UpdateVisual(1, new TileConnections(Right: true, Top: true, Bottom: true));

        Assert.Equal(
            (body, silhouette, 0f),
            (mold.BodyHolder.Sprite, mold.SilhouetteHolder.Sprite, mold.BodyHolder.Object.LocalRotation)
        );
        Assert.True(Game.Log.Contains("Failed to find suitable sprite for mold body."));
        // A cell without neighbours does find its piece, so the failure before has not left the
        // view stuck.
        mold.UpdateVisual(1, default);
        Assert.Same(mold.FallbackTheme.Whole, mold.BodyHolder.Sprite);
    }

    [Fact]
    public void AFlipBookTrayRoundsItsRimWhereItTurnsInward()
    {
        // Three cells in an L, drawn at a pixel for each pixel of the art; the tray turns inward at the picture's centre.
        _stage.Camera.OrthographicSize = 1.8f;
        // The centre of the picture is the corner where the three cells and the empty fourth
        // square meet.
        _stage.Camera.Object.LocalPosition = new Vector3(BoardArt.HalfCell, -BoardArt.HalfCell, 0f);
        var tray = Spares().OfType<M3CupcakeView>().Single();
        Position[] cells = [new(0, 0), new(1, 0), new(1, 1)];
        foreach (var cell in cells)
        {
            // Neighbours are asked of the whole list, so a cell knows of those that are shown only
            // later.
            var around = TileConnections.Around(cell, cells.Contains);
            var holder = _stage.Show(Element(Cupcake), tray, around);
            holder.Object.LocalPosition = new Vector3(cell.Column, -cell.Row, 0f) * BoardArt.Cell;
        }

        using var picture = Game.Capture();

        // Both probes are three pixels off the centre line: thirty pixels aside there is floor,
        // but three pixels aside the rim must cover it.
        var (x, y) = (picture.Width / 2, picture.Height / 2);
        Assert.True(IsFloor(x - 30, y + 3), "the open top of the bend is floor");
        Assert.False(IsFloor(x - 3, y + 3), "the rim turns round the inner corner");

        bool IsFloor(int atX, int atY) => picture.GetPixel(atX, atY) is { Red: > 230, Green: > 210, Blue: > 170 };
    }
}
