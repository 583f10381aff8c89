/*
 * Flies a FlyingGoalItem along a straight path to check its timing and its stop at the target,
 * then checks how FlyingGoalItemSelector fills gaps from its default. Launch builds the item, its
 * spline and their shared parent but leaves the item at rest; the flight tests call Fly and step
 * the game themselves.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Splines;
using Zentor.Board.Model.Kinds;
using Zentor.GameFlow.Match.Flights;

namespace Zentor.Content.Tests.Match;

public sealed class FlyingGoalItemTests
{
    [Theory]
    [InlineData(true, 1000f)]
    [InlineData(false, 500f)]
    public void AFlightTakesItsDurationOrItsPathAtItsSpeed(bool timed, float length)
    {
        using var game = new HeadlessGame();
        // Both cases must land between 0.45 and 0.55 seconds. The timed one covers 1000 units in
        // its set 0.5 seconds; the untimed one covers 500, which needs a default speed near 1000
        // units a second.
        var item = Launch(length, timed ? 0.5f : null);
        var landings = 0;
        item.Completed += _ => landings++;

        item.Fly();
        game.StepFor(0.45f);
        Assert.Equal(0, landings);
        game.StepFor(0.1f);
        Assert.Equal(1, landings);
        Assert.Equal(length, item.Object.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ACurvePastTheEndHoldsTheIconOnTheTarget()
    {
        using var game = new HeadlessGame();
        // The curve reaches 2 at full time: after 0.25 seconds it gives 0.5, or 250 units, and
        // after 0.65 it gives 1.3, which would be 650 if not held at 500.
        var item = Launch(500f, 1f, Curve.Linear((0f, 0f), (1f, 2f)));

        item.Fly();
        game.StepFor(0.25f);
        Assert.InRange(item.Object.LocalPosition.X, 200f, 300f);
        game.StepFor(0.4f);
        Assert.Equal(500f, item.Object.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void AKindWithOnlyItsOwnItemTakesTheDefaultPathAndParent()
    {
        using var game = new HeadlessGame();
        // Each call makes its own spline and parent, so the assertions can tell the coin's from
        // the default's.
        var (coin, goal) = (Launch(1f, null), Launch(1f, null));
        var selector = SceneObject
            .Create("Selector")
            .Add(new FlyingGoalItemSelector { Default = new(goal, goal.Spline, goal.Object.Parent) });
        selector.Data[FlyingObjectKind.Coin] = new(Template: coin);

        Assert.Equal((coin, goal.Spline, goal.Object.Parent!), selector.Select(FlyingObjectKind.Coin));
        Assert.Equal((goal, goal.Spline, goal.Object.Parent!), selector.Select(FlyingObjectKind.Box));
    }

    private static FlyingGoalItem Launch(float length, float? duration, Curve? curve = null)
    {
        var flights = SceneObject.Create("Flights");
        var path = SceneObject.Create("Path", flights).Add<Spline>();
        path.AddLocalPoint(Vector3.Zero);
        path.AddLocalPoint(new Vector3(length / 2f, 0f, 0f));
        path.AddLocalPoint(new Vector3(length, 0f, 0f));
        var item = SceneObject
            .Create("Item", flights)
            .Add(
                new FlyingGoalItem
                {
                    Duration = duration,
                    Curve = curve ?? Curve.Linear((0f, 0f), (1f, 1f)),
                    Spline = path,
                }
            );
        item.SetupPath(Vector3.Zero, new Vector3(length, 0f, 0f), targetSize: null);
        return item;
    }
}
