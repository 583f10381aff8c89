/*
 * Drives a match HUD through bonus effects and watches the energy sparks that leave for the chest.
 * A flight begins with ShowBonusScoreEffect and is recognised by a FlyingObjectMotor on the stage;
 * it is over once no motor is found there. Fly follows a lone spark frame by frame, while
 * FlyTogether launches two in the same frame. Both return only after landing, so a later call can
 * tell its own motors from earlier ones and the tests can compare spark objects for reuse.
 */
using Quorvel.Audio;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.Content.Tests.UI;
using Zentor.Playtest.Sketches;
using Zentor.UI.Flying;

namespace Zentor.Content.Tests.Match;

public sealed class ChestEnergyTests
{
    // The final blow sends energy off every bonus: one spark flies them all in turn, each along the path from its own
    // bonus, and a flight from a bonus where another has been flies just as that one did.
    [Fact]
    public void OneSparkFliesEachBonussPathToTheChestAndWaitsUnseenForTheNext() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(MatchHudTests.Board).Collect('R', 10));
            var chest = level.UI.ZentoryChestIcon;
            chest.IsActive = true;
            var sounds = 0;
            AudioManager.Instance.EffectPlayed += (_, clip) => sounds += clip.Name == "energy_fly_in" ? 1 : 0;
            var (near, far) = ((1, 1), (7, 6));

            var first = Fly(level, near);
            // Read after the first flight, so the count already includes its spark; an equal count
            // at the end shows that later flights added no child.
            var layer = level.UI.FlyingZentoryChestEnergy.Parent!;
            var made = layer.Children.Count;
            var second = Fly(level, far);
            var third = Fly(level, near);

            Assert.Equal(3, sounds);
            // Lists compare element by element, so both flights need the same number of frames and
            // exactly equal positions.
            Assert.Equal(first.Path, third.Path);
            Assert.NotEqual(first.Path[0], second.Path[0]);
            Assert.All(new[] { second, third }, flight => Assert.Same(first.Spark, flight.Spark));
            Assert.Equal(made, layer.Children.Count);
            foreach (var (flight, (row, column)) in new[] { (first, near), (second, far) })
            {
                Assert.Equal(level.PointOf(row, column), flight.Path[0].XY, Near);
                Assert.Equal(chest.Object.Position.XY, flight.Path[^1].XY, Near);
                // The count is of sampled frames, so changing either the frame step or the flight
                // time moves it.
                Assert.InRange(flight.Path.Count, 50, 70);
            }
        });

    [Fact]
    public void EnergyOffBonusesAtOnceFliesInSparksOfItsOwnThatTheNextBonusesTakeAgain() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(MatchHudTests.Board).Collect('R', 10));
            level.UI.ZentoryChestIcon.IsActive = true;

            var first = FlyTogether(level);
            var second = FlyTogether(level);

            Assert.Equal(2, first.Distinct().Count());
            // Compared as sets because either spark may serve either bonus the second time.
            Assert.Equal(first.ToHashSet(), second.ToHashSet());
        });

    // A board reset takes the HUD's pooled flights back, but the chest's energy is its own: a spark in the air then
    // lands as it would have, and the next bonus flies it again.
    [Fact]
    public void ASparkInTheAirWhenTheBoardResetsLandsAndFliesAgain() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(new Sketch(MatchHudTests.Board).Collect('R', 10));
            level.UI.ZentoryChestIcon.IsActive = true;
            level.UI.ShowBonusScoreEffect(level.Engine.GenerateScorePosition(4, 4), [], delay: 0f);
            level.Game.StepUntil("the energy takes off", () => Stage.Find<FlyingObjectMotor>() is not null);
            // Keeps the object rather than the motor, since the motor is gone from the stage when
            // the spark is checked after landing.
            var spark = Stage.Find<FlyingObjectMotor>()!.Object;
            level.Game.StepFor(0.3f);

            level.UI.OnEngineReset();
            level.Game.Step();

            Assert.True(spark.IsAlive() && spark.ActiveSelf);
            level.Game.StepUntil("the chest has taken it", () => Stage.Find<FlyingObjectMotor>() is null);
            Assert.False(spark.ActiveSelf);
            var (again, _) = Fly(level, (1, 1));
            Assert.Same(spark, again);
        });

    private static List<SceneObject> FlyTogether(HudGame level)
    {
        foreach (var column in new[] { 1, 6 })
            level.UI.ShowBonusScoreEffect(level.Engine.GenerateScorePosition(4, column), [], delay: 0f);
        level.Game.StepUntil("the energy takes off", () => Stage.FindAll<FlyingObjectMotor>().Count == 2);
        // The list must be built while the motors are on the stage; after landing the same search
        // would find none.
        var sparks = Stage.FindAll<FlyingObjectMotor>().Select(motor => motor.Object).ToList();
        level.Game.StepFor(0.5f);
        level.Game.KeepPicture("match-hud-chest-energy");
        level.Game.StepUntil("the chest has taken it", () => Stage.Find<FlyingObjectMotor>() is null);
        Assert.All(sparks, spark => Assert.False(spark.ActiveSelf));
        return sparks;
    }

    /// <summary>
    /// Two points match when less than 0.5 apart. The hash is constant because such a tolerance has
    /// no consistent hash: 0 matches 0.4 and 0.4 matches 0.8, yet 0 does not match 0.8.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.5f,
        _ => 0
    );

    /// <summary>Where the spark is in each frame from its take-off to its arrival.</summary>
    private static (SceneObject Spark, List<Vector3> Path) Fly(HudGame level, (int Row, int Column) bonus)
    {
        level.UI.ShowBonusScoreEffect(level.Engine.GenerateScorePosition(bonus.Row, bonus.Column), [], delay: 0f);
        level.Game.StepUntil("the energy takes off", () => Stage.Find<FlyingObjectMotor>() is not null);
        var motor = Stage.Find<FlyingObjectMotor>()!;
        List<Vector3> path = [motor.Object.Position];
        level.Game.StepUntil(
            "the energy lands",
            () =>
            {
                // The landing frame is skipped here because the final position is added once after
                // the wait; otherwise it would be recorded twice.
                if (!motor.FinishedFlying)
                    path.Add(motor.Object.Position);
                return motor.FinishedFlying;
            }
        );
        path.Add(motor.Object.Position);
        // Landing and the motor's removal are awaited separately, so that the next call cannot
        // pick up this motor.
        level.Game.StepUntil("the chest has taken it", () => Stage.Find<FlyingObjectMotor>() is null);
        Assert.False(motor.Object.IsAlive() && motor.Object.ActiveSelf);
        return (motor.Object, path);
    }
}
