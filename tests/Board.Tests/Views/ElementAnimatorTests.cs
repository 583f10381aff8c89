/*
 * Checks how MarbleAnimator plays its clips: random start times, speed, halting and waking, and
 * the pose left behind when its object is switched off. The tests share one marble with a looping
 * idle clip of 2 s and a destroy clip of 0.2 s, reached by the state names "_idle" and "_destroy".
 * They set Settings where they need them, start a state, step the headless game by hand and read
 * the state's time or the object's scale.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Board.Tests.Views;

public sealed class ElementAnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order in which they are written, so the game exists before the
    /// marble is instantiated. Keep this field first.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly MarbleAnimator _marble = new SceneObject("Marble")
        .Add<MarbleAnimator>(animator =>
        {
            animator.Idle = Clip("breathe").Rotation("", (0f, 0f), (1f, 5f), (2f, 0f)).Loop();
            animator.DestroyClip = Clip("pop").Scale("", (0f, 1f), (0.2f, 0f));
        })
        .Instantiate();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryReplayDrawsANewStartPoint()
    {
        // The factor is a share of the clip's length: 0.25 to 0.75 of 2 s gives starts between 0.5
        // and 1.5. A refused replay would count as 0 and fail the range check.
        _marble.Settings = [new("_idle", StartTimeFactor: new(0.25f, 0.75f), Speed: new(1f, 1f))];
        var starts = Enumerable
            .Range(0, 20)
            .Select(_ => _marble.Replay("_idle") ? _marble["_idle"]!.Time : 0f)
            .ToList();
        Assert.All(starts, start => Assert.InRange(start, 0.5f, 1.5f));
        Assert.Distinct(starts);
    }

    /// <summary>
    /// At speed 2 the clip of 0.2 s lasts 0.1 s, so a step of 0.11 s finishes it. At speed 0 the
    /// length is infinite and the state never finishes, yet the scale must still be a finite
    /// number.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.1f, true)]
    [InlineData(0f, float.PositiveInfinity, false)]
    public void SpeedDividesTheLengthAndZeroFreezes(float speed, float length, bool finishes)
    {
        _marble.Settings = [new("_destroy", StartTimeFactor: default, Speed: new(speed, speed))];
        _marble.Play("_destroy");
        _marble.Replay("_destroy");
        _game.StepOnce(0.11f);
        Assert.Equal((length, finishes), (_marble["_destroy"]!.Length, _marble.IsStateFinished("_destroy")));
        Assert.True(float.IsFinite(_marble.Object.LocalScale.X));
    }

    [Fact]
    public void SettingAStateWakesAHaltedAnimator()
    {
        _marble.Play("_idle");
        _marble.StopPlaying();
        // Nothing calls Play again after the halt: setting the speed alone must restart the time,
        // and 0.25 s at speed 2 gives 0.5.
        _marble["_idle"]!.Speed = 2f;
        _game.StepOnce(0.25f);
        Assert.Equal(0.5f, _marble["_idle"]!.Time);
    }

    [Fact]
    public void APieceThatIsPutAwayLosesItsLastPose()
    {
        _marble.Play("_destroy");
        // The step runs past the clip's 0.2 s, so the marble rests at scale 0 before it is
        // switched off.
        _game.StepFor(0.3f);
        Assert.Equal(0f, _marble.Object.LocalScale.X);
        _marble.Object.SetActive(false);
        Assert.Equal(Vector3.One, _marble.Object.LocalScale);
    }
}
