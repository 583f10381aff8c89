/*
 * Calls the visualizer directly and checks what comes back or appears at once: delays for the
 * engine to wait for, sort orders, selection lines and the arrows at a kite's target. Only the
 * shadow test starts the match loop and steps frames. The others read return values, ref and out
 * arguments, and the children of the visualizer's containers.
 */
using Zentor.Board.Tests.Turns;
using Zentor.Board.Views;
using Zentor.Board.Views.Effects;
using Zentor.Board.Views.Surface;
using Zentor.Board.Visualizer.Effects.Kites;
using Zentor.Board.Visualizer.Flights;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>The times that the visualizer hands back to the engine, and the small pictures that it places itself.</summary>
public sealed class BoardVisualsTests
{
    private const float Frame = 0.01f;

    [Fact]
    public void TheEngineIsToldWhenHeartsAndFirefliesAreDone()
    {
        using var game = Bench.Open("R R");
        var visualizer = game.Engine.Visualizer;
        var firefly = new Firefly { delay = 0.5f };

        Assert.Equal(1.46f, visualizer.AnimateHeartSwapScale(game[0, 0]!, 0.125f, 1.2f), 1e-4f);
        Assert.Equal(0.84f, visualizer.CreateFirefly(firefly, visualizer.match3Container.Position), 1e-4f);
        // The returned time and the spark time are separate results: the call returns 1.18, while
        // the spark comes out later, past 1.3.
        Assert.Equal(1.18f, visualizer.MoveFirefly(firefly, 0, 1, minDelay: 1f, out var spark), 1e-4f);
        // It swings back until 1.3 and then darts; the bonus may not appear before the streak is there.
        Assert.True(spark > 1.3f, $"spark at {spark}");
        // The firefly has already been sent off, so asking again with the same arguments returns
        // no time to wait.
        Assert.Equal(0f, visualizer.MoveFirefly(firefly, 0, 1, minDelay: 1f, out _));
    }

    [Fact]
    public void ALaterCupcakeFallsOverAnEarlierOneAndTheTurnWaitsForBoth()
    {
        var sketch = Bench
            .Sketch(". . ./. . .")
            .Pieces(M3ElementKind.Cupcake, (0, 0), (0, 1))
            .Goal(M3TaskKind.Cupcake, 9);
        using var game = BoardGame.Open(sketch.Pieces(M3ElementKind.Cupcake, (1, 2)));
        var visualizer = game.Engine.Visualizer;
        var (first, second) = (2f, 2f);

        // The delay goes in as 2 and comes back through the ref argument as 2.434. Both groups
        // start from 2, so equal results show that the second does not queue behind the first.
        visualizer.AnimateDestroyAnimationForCupcakeGroup([Cupcake(game, 0, 0), Cupcake(game, 0, 1)], 0, 1, ref first);
        visualizer.AnimateDestroyAnimationForCupcakeGroup([Cupcake(game, 1, 2)], 1, 2, ref second);

        Assert.Equal(2.434f, first, 1e-4f);
        Assert.Equal(2.434f, second, 1e-4f);
        var groups = visualizer.groupDestroyContainer.GetAllInChildren<M3GroupDestroyView>();
        var orders = groups.Select(group => group.DestroyViews.Select(OrderOf).ToList()).ToList();
        Assert.All(orders.SelectMany(order => order), order => Assert.True(order > 1000, $"order {order}"));
        // The lowest piece of the later group is compared with the highest of the earlier one, so
        // the two may not interleave even by one piece.
        Assert.True(orders[1].Min() > orders[0].Max(), "the second group sorts above the first");
    }

    /// <summary>
    /// Rows grow downward while y grows upward, so the neighbour below is at -90 degrees. The
    /// diagonal length is 2.8 exactly: 2 times the square root of two, about 2.828, would miss the
    /// tolerance.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2.8f, -45f)]
    [InlineData(0, 1, 2f, 0f)]
    [InlineData(1, 0, 2f, -90f)]
    public void ASelectionLineReachesForItsNeighbour(int row, int column, float length, float degrees)
    {
        using var game = Bench.Open("R R/R R");
        var visualizer = game.Engine.Visualizer;

        visualizer.CreateConnectionLine(game[0, 0]!, game[row, column]!);

        var line = visualizer.connectionLineContainer.GetAllInChildren<VisualConnectionLine>().Single();
        Assert.Equal(length, line.lineSprite.Object.LocalScale.X, 1e-4f);
        Assert.Equal(degrees, line.Object.LocalRotation, 1e-3f);
        // The line sits on the first element, not midway between the two, so it must stretch and
        // turn about that end.
        Assert.InRange(
            Vector3.Distance(line.Object.Position, game.Engine.Visualizer.GetElementView(game[0, 0]!)!.Object.Position),
            0f,
            1e-4f
        );

        // The line was started from the other element, so this shows that naming its far end is
        // enough to remove it.
        visualizer.RemoveConnectionLine(game[row, column]!);
        Assert.Empty(visualizer.connectionLineContainer.GetAllInChildren<VisualConnectionLine>());
    }

    [Fact]
    public void KitesAtOneCellShareTheArrowsUntilTheyWouldHaveGone()
    {
        using var game = Bench.Open("R");
        var visualizer = game.Engine.Visualizer;
        var cell = game.Engine.GetCellAt(0, 0)!;
        var at = visualizer.GenerateM3Position(0, 0);

        visualizer.AnimateKiteDamage(2f, cell, at, kiteTargetDelay: 1f);
        // This kite's arrows would start at 1.2, before the first ones end at 2, so no second set
        // is made and the shared end moves to 1.5.
        visualizer.AnimateKiteDamage(1.5f, cell, at, kiteTargetDelay: 1.2f);
        var shared = Assert.Single(Arrows(visualizer));
        Assert.Equal(1.5f, shared.EndDelay);

        // A start at 1.6 comes after the shared arrows end at 1.5, so this kite gets a set of its
        // own.
        visualizer.AnimateKiteDamage(3f, cell, at, kiteTargetDelay: 1.6f);
        Assert.Equal([1.5f, 3f], Arrows(visualizer).Select(arrows => arrows.EndDelay));
    }

    [Fact]
    public void AKitesShadowFliesTheSameWayShifted()
    {
        using var game = BoardGame.Open(Bench.Sketch("R"));
        var visualizer = game.Engine.Visualizer;
        visualizer.KitePathBuilder = new KitePathBuilderDefault { AngleVariation = 0f, StraightVariation = 0f };
        (visualizer.KiteShadowIsOn, visualizer.KiteShadowOffset) = (true, new Vector3(0.3f, -0.2f, 4f));
        game.Host.FrameSeconds = Frame;
        var from = visualizer.GenerateM3Position(0, 0) - new Vector3(3f, 0f, 0f);

        visualizer.ShowKiteEffect(1.2f, 0, 0, from, 0f, M3ElementKind.None, out _);
        // The shadow is added to the container before the kite, so with shadows on the kite is the
        // second child.
        var (shadow, kite) = (visualizer.effectsContainer.Children[0], visualizer.effectsContainer.Children[1]);
        game.Engine.DoMatchLoopWithoutTurn();

        // A hundred frames of 0.01 make one second, which keeps both pictures inside the flight of
        // 1.2 seconds.
        for (var frame = 0; frame < 100; frame++)
        {
            game.Host.Step();
            var shift = shadow.LocalPosition - kite.LocalPosition;
            // The offset was set with a depth of 4, but the expected shift has depth 0: the shadow
            // is moved in x and y alone.
            Assert.InRange(Vector3.Distance(shift, new Vector3(0.3f, -0.2f, 0f)), 0f, 1e-3f);
        }
    }

    private static M3CupcakeElem Cupcake(BoardGame game, int row, int column) => (M3CupcakeElem)game[row, column]!;

    private static int OrderOf(M3ElementView view) => view.elemView!.currentSortOrder;

    private static List<M3KiteArrowsTargetEffect> Arrows(Zentor.Board.Visualizer.DravikMatchVisualizer visualizer) =>
        visualizer.effectsContainer.GetAllInChildren<M3KiteArrowsTargetEffect>();
}
