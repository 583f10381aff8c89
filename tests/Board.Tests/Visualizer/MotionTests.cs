/*
 * Plays single board animations on a small board and checks where things stand after a known
 * stretch of game time. Most tests set the host's frame to a hundredth of a second, start one
 * effect or tween, step the host, and read a position or scale between the steps. Durations come
 * from SecondsUntil and from SecondsShaken, which both step the game until a condition holds and
 * so can only answer to the nearest frame. The landing test steps nothing: it puts Recorder
 * factories in the board's bounce slots and looks at which one was asked for a tween.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Tests.Turns;
using Zentor.Board.Views;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer;
using Zentor.Board.Visualizer.TweenFactories;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Visualizer;

using static Moments;

/// <summary>Shakes, rays and squashes, measured frame by frame.</summary>
public sealed class MotionTests
{
    private const float Frame = 0.01f;
    /// <summary>
    /// Start and end are each seen only on a frame, so a measured time may be off by a frame at
    /// either side; the extra 1e-4 takes up float rounding, which gives 0.0201 s in all.
    /// </summary>
    private const float TwoFrames = 2 * Frame + 1e-4f;

    [Fact]
    public void ShakesNeitherStackNorRestartAndAResetEndsOneAtOnce()
    {
        using var game = Bench.Open("R");
        game.Host.FrameSeconds = Frame;
        var target = SceneObject.Create("Shaken");
        var shaker = target.Add(new MatchShaker { ShakeTarget = target });

        shaker.Animate(ShakeReason.Kite);
        // The Combo is asked for 0.2 s into the Kite's shake. The total must still be 0.5 s, so
        // the second request neither lengthens the running shake nor starts it over.
        var first = SecondsShaken(game, target, then: () => shaker.Animate(ShakeReason.Combo), after: 0.2f);
        shaker.Animate(ShakeReason.Spring);
        game.Host.StepFor(0.1f);
        // No frame is stepped between this reset and the check of the position, so the target must
        // be back in place as the call returns. The Kite after it must last its full 0.5 s again,
        // which shows that a reset does not block later shakes.
        shaker.ResetShake();

        Assert.Equal(0.5f, first, TwoFrames);
        Assert.Equal(Vector3.Zero, target.LocalPosition);
        shaker.Animate(ShakeReason.Kite);
        Assert.Equal(0.5f, SecondsShaken(game, target), TwoFrames);
    }

    [Fact]
    public void ARayFliesAtItsPaceAndEndsAsItLeavesTheScreen()
    {
        using var game = Bench.Open("RRR");
        game.Host.FrameSeconds = Frame;
        var visualizer = game.Engine.Visualizer;
        var from = visualizer.GenerateM3Position(0, 0);
        var ray = visualizer.CreateLineEffect(0f, new Position(0, 0), M3Direction.Right, 1f, M3ElementKind.None)!;
        var finished = 0;
        // The event is static and outlives this game, so the handler has to come off again in the
        // finally block even when a check fails.
        M3Effect.On_M3EffectAnimationFinished += Count;
        try
        {
            game.Engine.DoMatchLoopWithoutTurn();
            game.Host.StepFor(0.3f);
            var cellWidth = visualizer.GenerateM3Position(0, 1).X - from.X;
            // The distance is counted from one unit past the cell's position, then divided by the
            // cell width to give cells. At one cell per rayCellFlyDuration, 0.3 s of flight should
            // cover 0.3 / rayCellFlyDuration cells, give or take half a cell.
            var cellsFlown = (ray.Object.LocalPosition.X - from.X - 1f) / cellWidth;
            // This wait begins after the 0.3 s already flown, so the limit of one second below is
            // for the rest of the flight only.
            var seconds = SecondsUntil(game, () => finished > 0);

            Assert.Equal(0.3f / visualizer.rayCellFlyDuration, cellsFlown, 0.5f);
            Assert.False(visualizer.cullingBounds2D.Contains(ray.Object.Position.XY));
            // Far sooner than the flight of twenty cells past the board's edge.
            Assert.InRange(seconds, 0f, 1f);
            Assert.DoesNotContain(ray.Object, visualizer.effectsContainer.Children);
        }
        finally
        {
            M3Effect.On_M3EffectAnimationFinished -= Count;
        }

        void Count(M3Effect effect)
        {
            // The event reports other effects too, so only the ray made by this test may end the
            // wait.
            if (effect == ray)
                finished++;
        }
    }

    // The second step comes when the first is done; across gravity the squash turns with it.
    [Theory]
    [InlineData(0f, -1f, 1.1f, 0.9f)]
    [InlineData(1f, 0f, 0.9f, 1.1f)]
    public void ASquashTakesItsStepsInTurnAlongGravity(float x, float y, float width, float height)
    {
        using var game = Bench.Open("R");
        game.Host.FrameSeconds = Frame;
        var view = game.Engine.Visualizer.GetElementViewAt(0, 0)!;
        // The duration counts 0.1 + 0 for the first step and 0.1 + 0.05 for the second, 0.25 s
        // together, though the checks below find the scale back at one after about 0.21 s.
        var squash = new ScaleBounceTween
        {
            Steps = [new(0.1f, new Vector3(1.1f, 0.9f, 1f), 0f), new(0.1f, Vector3.One, 0.05f)],
        };

        squash.Create(view, new Vector3(x, y, 0f));
        // One frame past the end of the first step makes sure it has reached its full squash. If
        // the second step has begun by then, a steady pace would undo 0.1 * 0.01 / 0.1 = 0.01 of
        // it, which the tolerance of 0.02 allows.
        game.Host.StepFor(0.1f + Frame);
        var squashed = view.elemView!.Object.LocalScale;
        game.Host.StepFor(0.1f);

        Assert.Equal(0.25f, squash.GetDuration(), 1e-5f);
        Assert.Equal(width, squashed.X, 0.02f);
        Assert.Equal(height, squashed.Y, 0.02f);
        Assert.Equal(Vector3.One, view.elemView.Object.LocalScale);
    }

    // A lean goes out and back once for each of its loops; a punch is turned as gravity would turn it, and settles.
    [Theory]
    [InlineData(M3Direction.Down, 0f, -0.2f)]
    [InlineData(M3Direction.Up, 0f, 0.2f)]
    [InlineData(M3Direction.Right, 0.2f, 0f)]
    [InlineData(M3Direction.Left, -0.2f, 0f)]
    public void ALeanComesBackAfterItsLoopsAndAPunchFollowsItsDirection(M3Direction direction, float x, float y)
    {
        using var game = Bench.Open("R");
        game.Host.FrameSeconds = Frame;
        var pushed = game.Engine.Visualizer.GetElementViewAt(0, 0)!;
        // With one Yoyo loop the lean takes 0.1 s out and another 0.1 s back, so it is read at 0.1
        // s for the far point and at 0.21 s for the return.
        var lean = new MoveTween
        {
            Duration = 0.1f,
            loops = 1,
            LoopType = LoopType.Yoyo,
            Easing = Ease.Linear,
        };
        var punch = new PunchMoveTween
        {
            Duration = 0.2f,
            Multiplier = 0.2f,
            Direction = direction,
        };

        lean.Create(pushed, new Vector3(0.3f, 0f, 0f));
        // No spare frame is added here. The lean moves 0.3 units in 0.1 s, so a frame more would
        // already show it 0.03 on its way back, beyond the tolerance of 0.01.
        game.Host.StepFor(0.1f);
        var leant = pushed.PushTrans.LocalPosition;
        game.Host.StepFor(0.1f + Frame);
        var back = pushed.PushTrans.LocalPosition;
        // The push handed in points down in all four cases; the tween's Direction has to turn it,
        // so that Right, for instance, sends it toward positive x.
        punch.Create(pushed, -Vector3.UnitY);
        // The direction is read after a single frame, before the punch has had time to swing back.
        game.Host.Step();
        var first = pushed.PushTrans.LocalPosition;
        game.Host.StepFor(0.2f + Frame);

        Assert.Equal(0.3f, leant.X, 0.01f);
        Assert.Equal(Vector3.Zero, back);
        // A positive dot product puts the move on the expected side, and a cross product near zero
        // puts it on the expected line. Together they check the direction without fixing how far
        // the first frame goes.
        Assert.True(Vector3.Dot(first, new Vector3(x, y, 0f)) > 0f, $"the punch set off toward {first}");
        Assert.Equal(0f, Vector3.Cross(first, new Vector3(x, y, 0f)).Length(), 1e-4f);
        Assert.Equal(Vector3.Zero, pushed.PushTrans.LocalPosition);
    }

    // A piece comes out of a portal from the side of the cell before it, most of the way in; across the board it
    // shows for the part of the step that is left, and along a row for all of it.
    [Theory]
    [InlineData(M3Direction.Down, -1, 0, 0f, -0.9f)]
    [InlineData(M3Direction.Up, 1, 0, 0f, 0.9f)]
    [InlineData(M3Direction.Right, 0, -1, 0.9f, 0f)]
    [InlineData(M3Direction.Left, 0, 1, -0.9f, 0f)]
    public void APieceOutOfAPortalStartsMostOfTheWayInAndArrivesOnTime(
        M3Direction direction,
        int rowBefore,
        int columnBefore,
        float x,
        float y
    )
    {
        // The middle of a three by three board has a neighbour on all four sides, so the cell
        // before it exists whichever way the piece travels.
        using var game = Bench.Open("RGB/GBR/BRG");
        game.Host.FrameSeconds = Frame;
        var visualizer = game.Engine.Visualizer;
        var element = game[1, 1]!;
        var view = visualizer.GetElementView(element)!.Object;
        // Y falls as the row number grows, so taking row 1 from row 0 gives a positive height.
        var cellHeight = visualizer.GenerateM3Position(0, 0).Y - visualizer.GenerateM3Position(1, 0).Y;

        visualizer.AnimateTeleportIn(element, game.Engine.GetCellAt(1, 1)!, direction, 1f, 0.5f, out var arrival);
        // Read before any frame is stepped, this is the place where the piece waits; the first
        // difference from it marks the end of the wait.
        var start = view.LocalPosition;
        game.Engine.DoMatchLoopWithoutTurn();
        var stayed = SecondsUntil(game, () => view.LocalPosition != start);
        game.Host.StepUntil("the piece arrives", () => view.LocalPosition == visualizer.GenerateM3Position(1, 1));

        Assert.Equal(visualizer.GenerateM3Position(1 + rowBefore, 1 + columnBefore) + new Vector3(x, y, 0f), start);
        // The step lasts 1 s after a delay of 0.5 s. A piece moving down starts 0.9 units in, so
        // it holds still for 0.9 / cellHeight of that second as well; along a row y is 0 and it
        // sets off at 0.5 s.
        Assert.Equal(0.5f + MathF.Abs(y) / cellHeight, stayed, TwoFrames);
        Assert.Equal(1.5f, arrival, 1e-5f);
    }

    // Heavy pieces and pieces under ice thud; the others bounce harder after a long fall, and off the side they slid from.
    [Theory]
    [InlineData("R", false, false, 1, "FallBounce", 1f)]
    [InlineData("R", false, false, 3, "FallBounce", 2f)]
    [InlineData("R", true, true, 3, "SlideRightBounce", 1f)]
    [InlineData("R", true, false, 1, "SlideLeftBounce", 1f)]
    [InlineData("R+Ice", true, true, 1, "BlockerSlideRightBounce", 1f)]
    [InlineData("R+Ice", false, false, 3, "BlockerFallBounce", 1f)]
    [InlineData("Box:3", true, false, 1, "BlockerSlideLeftBounce", 1f)]
    public void ALandingBouncesByThePiecesWeightAndTheWayItCame(
        string square,
        bool slid,
        bool slidLeft,
        int cellsDropped,
        string bounce,
        float force
    )
    {
        using var game = Bench.Open($"{square} G B/B Y G");
        // The six recorders share this list, so comparing it with a single entry also proves that
        // no second bounce was asked for.
        List<(string, Vector3)> played = [];
        var factories = game.Engine.BoardConfig.TweenFactories!;
        // The slots are filled before the landing is placed, because AnimateFallEnd picks its
        // factory from them during the call.
        factories.FallBounce = new Recorder("FallBounce", played);
        factories.SlideLeftBounce = new Recorder("SlideLeftBounce", played);
        factories.SlideRightBounce = new Recorder("SlideRightBounce", played);
        factories.BlockerFallBounce = new Recorder("BlockerFallBounce", played);
        factories.BlockerSlideLeftBounce = new Recorder("BlockerSlideLeftBounce", played);
        factories.BlockerSlideRightBounce = new Recorder("BlockerSlideRightBounce", played);
        var element = game[0, 0]!;
        (element.lastDropIsSlide, element.lastSlideIsLeft, element.cellsDropped) = (slid, slidLeft, cellsDropped);

        // The bounce is built when the landing is placed, and played at its time.
        game.Engine.Visualizer.AnimateFallEnd(element);

        // The force goes in as a downward vector. Of these cases only the plain fall of three
        // cells doubles it; a slide or a blocker's bounce after three cells keeps a force of 1.
        Assert.Equal([(bounce, new Vector3(0f, -force, 0f))], played);
    }

    /// <summary>How long the target is seen off its place, from now; once, part way, something else is done.</summary>
    private static float SecondsShaken(BoardGame game, SceneObject target, Action? then = null, float after = 0f)
    {
        // The target has to leave its place at some point, or the wait is never met.
        var start = Time.Now;
        var moved = false;
        game.Host.StepUntil(
            "the shake ends",
            () =>
            {
                if (then is not null && Time.Now - start >= after)
                {
                    // Clearing the delegate after the call keeps it from running again on later
                    // frames.
                    then();
                    then = null;
                }
                // The target also stands at zero before the shake has moved it, so a return to
                // zero counts as the end only once a move has been seen.
                moved |= target.LocalPosition != Vector3.Zero;
                return moved && target.LocalPosition == Vector3.Zero;
            }
        );
        return (float)(Time.Now - start);
    }

    /// <summary>
    /// Notes its slot and vector when a tween is asked for and hands back an empty sequence, so the
    /// choice can be checked without playing anything.
    /// </summary>
    private sealed class Recorder(string slot, List<(string, Vector3)> played) : TweenFactory_ElementView_Vector3
    {
        public override Tween Create(M3ElementView view, Vector3 value)
        {
            played.Add((slot, value));
            return new Sequence();
        }

        public override float GetDuration() => 0f;
    }
}
