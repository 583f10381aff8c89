using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Zentor.Board.Tests.Turns;
using Zentor.Board.Views;
using Zentor.Board.Views.Obstacles;
using Zentor.Content.Match;
using Zentor.Playtest;
using Zentor.Playtest.Moves;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>Where a piece's picture is while it lands, and where the landing leaves it.</summary>
public sealed class LandingTests
{
    private const float Frame = 1f / 60f;
    private const float OnItsCell = 0.01f;

    // A marble squashes about its foot and sinks a little with the thud's push. An obstacle hops instead, and its hop
    // places its container afresh, so it sinks with the landing's pivot, half a unit, and a little more with the push.
    private const float MarbleDip = 0.15f;
    private const float HopDip = 0.3f;
    private const float FootDip = 0.6f;

    // A hopping obstacle that lands again while it still hops from the landing before skips the second hop; a box
    // starts its hop again at each step of the squash.
    [Theory]
    [InlineData("i/.", Frame, 0f, M3Direction.Down)]
    [InlineData("i/.", Frame, 0.1f, M3Direction.Down)]
    [InlineData("i/.", Frame, 0.25f, M3Direction.Down)]
    [InlineData("i/.", 0.01f, 0.25f, M3Direction.Down)]
    [InlineData("x:2/.", Frame, 0.2f, M3Direction.Down)]
    [InlineData("x:2/R", Frame, 0f, M3Direction.Left)]
    [InlineData("R/.", Frame, 0f, M3Direction.Down)]
    [InlineData("R/.", Frame, 0.1f, M3Direction.Down)]
    [InlineData("R+Ice/.", Frame, 0.2f, M3Direction.Down)]
    public void ALandingEndsWithThePictureOnItsCellAndSinksOnlyAsFarAsItsKindDoes(
        string board,
        float frame,
        float secondLanding,
        M3Direction gravity
    )
    {
        using var game = Bench.Open(board);
        game.Host.FrameSeconds = frame;
        var visualizer = game.Engine.Visualizer;
        var element = game[0, 0]!;
        element.animationGravity = gravity;
        var view = visualizer.GetElementView(element)!;
        var picture = view.elemView!.scaleContainer;
        var down = gravity.ToVector3().XY;

        Land(0f);
        if (secondLanding > 0f)
        {
            element.cellsDropped = 1;
            visualizer.AnimateFalling(element, secondLanding / 2f, fallFromSlide: false);
            Land(secondLanding);
        }
        game.Engine.DoMatchLoopWithoutTurn();
        var deepest = 0f;
        for (var seconds = 0f; seconds < 1f; seconds += frame)
        {
            game.Host.Step();
            deepest = MathF.Max(deepest, Vector2.Dot(picture.Position.XY - view.Object.Position.XY, down));
        }
        game.Host.StepFor(2f);

        Assert.InRange(Vector2.Distance(view.Object.Position.XY, picture.Position.XY), 0f, OnItsCell);
        if (view.elemView is HoppingView)
            Assert.InRange(deepest, HopDip, FootDip);
        else
            Assert.InRange(deepest, 0f, MarbleDip);

        void Land(float at)
        {
            (element.cellsDropped, element.flowDelay) = (1, at);
            visualizer.AnimateFallEnd(element);
        }
    }

    // Its ice cubes fall and land again and again, at the pace of a real frame.
    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    public void EveryPictureRestsOnItsCellAfterEachTurnOfAnIcyLevel(int seed)
    {
        using var game = new BoardGame(frameSeconds: Frame);
        game.Open(LoneLevel.Read(AssetFiles.FullPath("levels/level_054.json")), seed);
        var random = new Random(seed);
        for (var turn = 0; turn < 12 && !game.IsOver; turn++)
        {
            var moves = MoveFinder.Find(game.Engine).ToList();
            var tap = moves[random.Next(moves.Count)].Path[0];
            game.Tap(tap.Row, tap.Column);
            game.Host.StepFor(1f);

            foreach (var holder in game.Engine.Visualizer.elementsContainer.Children)
            {
                var view = holder.Require<M3ElementView>();
                foreach (var layer in (ReadOnlySpan<M3BaseView?>)[view.elemView, view.blockerView])
                {
                    if (view.elementData is { } element && layer is not null)
                        Assert.True(
                            Vector2.Distance(view.Object.Position.XY, layer.scaleContainer.Position.XY) < OnItsCell,
                            $"After turn {turn}, {element} is seen {layer.scaleContainer.LocalPosition} off its cell."
                        );
                }
            }
        }
    }
}
