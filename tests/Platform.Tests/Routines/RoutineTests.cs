/*
 * Checks how long a routine waits, what ends it and when it releases what it holds, in a headless
 * game whose frames last 0.1 s. Holding is the building block: it yields one value and counts its
 * release in a finally block, so nesting it shows how many levels were disposed. Initialisers run
 * in textual order, so the game exists before the owner is created.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessGame _game = new(new HeadlessOptions { FrameSeconds = 0.1f });
    private readonly Owner _owner = SceneObject.Create("owner").Add<Owner>();
    private int _releases;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("null", 1)]
    [InlineData("no seconds", 1)]
    [InlineData("scaled seconds", 10)]
    [InlineData("real seconds", 5)]
    [InlineData("condition that holds", 0)]
    [InlineData("nested", 1)]
    [InlineData("running routine", 1)]
    [InlineData("task yield", 1)]
    public void EachWaitTakesItsFrames(string wait, int frames)
    {
        // Half scale turns a frame of 0.1 s into 0.05 s of scaled time: 0.5 scaled seconds take 10
        // frames, 0.5 real seconds 5.
        Time.Scale = 0.5f;
        object? yielded = wait switch
        {
            "no seconds" => Wait.Seconds(0f),
            "scaled seconds" => Wait.Seconds(0.5f),
            "real seconds" => Wait.RealSeconds(0.5f),
            "condition that holds" => Wait.Until(() => true),
            "nested" => Holding(null),
            "running routine" => Routine.Start(Holding(null)),
            "task yield" => YieldOnce(),
            _ => null,
        };

        // The routine runs up to its first unmet wait inside this call, so a condition that
        // already holds ends it at frame 0, before any step.
        var routine = _owner.StartRoutine(Holding(yielded));
        _game.StepUntil("the routine ends", () => routine.IsDone);

        Assert.Equal(frames, Time.Frame);

        static async Task YieldOnce() => await Task.Yield();
    }

    [Fact]
    public void ItSurvivesDisablingButNotDeactivationAndReleasesWhatItHolds()
    {
        var routine = _owner.StartRoutine(Holding(Holding(Wait.Seconds(9f))));

        _owner.Enabled = false;
        _game.Step();
        Assert.False(routine.IsDone);

        _owner.Object.SetActive(false);
        // Deactivation ends the routine at once, without a step, and disposes both nested levels.
        Assert.Equal((true, 2), (routine.IsDone, _releases));

        // Stopping a routine that has ended must not release anything a second time.
        routine.Stop();
        Assert.Equal(2, _releases);
    }

    [Fact]
    public void ItMayDeactivateItsOwnOwnerInMidStep()
    {
        _owner.StartRoutine(Holding(Despawn()));
        _game.Step(2);

        Assert.Equal(1, _releases);

        // Runs to its first yield on starting and deactivates the owner in frame 1; a second frame
        // that still resumed it would reach Assert.Fail.
        IEnumerator Despawn()
        {
            yield return null;
            _owner.Object.SetActive(false);
            yield return null;
            Assert.Fail("The routine outlived its owner.");
        }
    }

    [Fact]
    public void AFailedTaskEndsTheRoutineAndItsParents()
    {
        _game.Log.Expect("disk on fire");
        var routine = _owner.StartRoutine(
            Holding(Holding(Background.Run(() => throw new IOException("disk on fire"))))
        );

        _game.Step();

        Assert.IsType<IOException>(routine.Error);
        Assert.Equal(2, _releases);
        Assert.True(_game.Log.Contains("disk on fire"));
    }

    [Fact]
    public void RunningToTheEndIgnoresWaits()
    {
        // The condition never holds, so this returns only because waits are skipped while nested
        // routines still run through.
        Routine.RunToEnd(Holding(Holding(Wait.Until(() => false))));

        Assert.Equal(2, _releases);
    }

    [Fact]
    public void AScheduledRoutineCannotBeRunToItsEnd() =>
        Assert.Throws<InvalidOperationException>(() => Routine.RunToEnd(Holding(Routine.Start(Holding(null)))));

    private IEnumerator Holding(object? yielded)
    {
        try
        {
            yield return yielded;
        }
        finally
        {
            _releases++;
        }
    }

    private sealed class Owner : Component;
}
