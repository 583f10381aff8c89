/*
 * Drives flying-object flights in a headless game and checks which path is picked, when callbacks
 * fire and how a flight ends. The tests build a dispatcher through the shared helper, start a
 * flight with Fly or Spawn, then step game time and read the motor. xUnit creates a new instance
 * per test case, so each flight has its own game, disposed afterwards.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Splines;
using Zentor.UI.Flying;
using Zentor.UI.Flying.Handlers;

namespace Zentor.Tests.UI;

public sealed class FlightTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With the coin at its starting position, (-1, -1) lies left and down. Two paths cover that,
    /// and "Left, Bottom" wins although it is listed last, because it names nothing more. At (0, 0)
    /// no path fits better than another, so "Right", the first added, is taken.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, "Left, Bottom")]
    [InlineData(-1f, 0f, "Left, Top, Bottom")]
    [InlineData(0f, 0f, "Right")]
    public void AnExactPathBeatsAWiderOneAndTheFirstWinsATie(float x, float y, string expected)
    {
        var dispatcher = Dispatcher("Right", "Top", "Left, Top, Bottom", "Left, Bottom");
        var target = SceneObject.Create("Target");
        target.Position = new Vector3(x, y, 0f);

        Assert.Equal(expected, dispatcher.Fly(SceneObject.Create("Coin"), target).Spline!.Object.Name);
    }

    [Fact]
    public void ATargetCanHoldAFlightAfterItHasLanded()
    {
        var target = SceneObject.Create("Target").Add(new FlyingObjectTargetDelay { Delay = 0.5f }).Object;
        var motor = Dispatcher("Right").Spawn(SceneObject.Create("Coin"), target);
        List<string> calls = [];
        (motor.StartedCallback, motor.FlewCallback) = (() => calls.Add("started"), () => calls.Add("flew"));

        // The flight takes about 1 s and the target's delay adds 0.5 s. At 0.9 s it is under way,
        // at 1.4 s it has landed but is held, and by 1.6 s the motor is gone.
        _game.StepFor(0.9f);
        Assert.Equal(["started"], calls);
        _game.StepFor(0.5f);
        Assert.Equal((true, false), (calls.Contains("flew"), motor.FinishedSequence));
        _game.StepFor(0.2f);
        Assert.False(motor.IsAlive());
    }

    /// <summary>
    /// Zero frames loses the target before the flight has moved, ten loses it in mid-air.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void AFlightWhoseTargetIsGoneStillEnds(int framesBeforeLoss)
    {
        var target = SceneObject.Create("Target").Add<FlyingObjectTargetAnimator>().Object;
        var motor = Dispatcher("Right").Spawn(SceneObject.Create("Coin"), target);
        _game.Step(framesBeforeLoss);

        target.Destroy();

        _game.StepUntil("it ends", () => motor.FinishedSequence, timeoutSeconds: 1.1f);
    }

    [Fact]
    public void AFlightFollowsAMovingTargetAndTakesItsSize()
    {
        var flights = Dispatcher("Right");
        var target = UIStage.Rectangle("Target", 40f, 20f, flights.Object).Object;
        var coin = UIStage.Rectangle("Coin", 100f, 100f, flights.Object);
        target.LocalScale = new Vector3(2f, 2f, 1f);
        // AutoDestroy is off so that the coin can still be measured after landing. Its expected
        // size is the target's 40 by 20 times the scale of 2.
        var motor = flights.Fly(coin.Object, target);
        (motor.TrackTarget, motor.AutoSize, motor.AutoDestroy) = (true, true, false);

        _game.StepFor(0.5f);
        target.Position = new Vector3(300f, -200f, 0f);
        _game.StepUntil("it ends", () => motor.FinishedSequence);

        Assert.True(Vector3.Distance(target.Position, coin.Object.Position) < 0.01f);
        Assert.Equal(new Vector2(80f, 40f), coin.Size);
    }

    private static FlyingObjectsDispatcher Dispatcher(params string[] directions)
    {
        var dispatcher = SceneObject.Create("Flights").Add<FlyingObjectsDispatcher>();
        dispatcher.Container = dispatcher.Object;
        foreach (var direction in directions)
        {
            // The object's name doubles as the direction text: Enum.Parse combines the
            // comma-separated flags, and the path test compares the name.
            var path = new SceneObject(direction).Add<Spline>();
            path.AddLocalPoint(Vector3.Zero);
            path.AddLocalPoint(Vector3.One);
            dispatcher.Splines.Add(new() { Direction = Enum.Parse<SplineDirection>(direction), Spline = path });
        }
        return dispatcher;
    }
}
