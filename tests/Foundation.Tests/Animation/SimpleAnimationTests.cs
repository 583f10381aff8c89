/*
 * Exercises SimpleAnimation on one popup, with time moved forward by hand through the headless
 * game. xUnit builds a new instance of the class for each test, so every test starts with its own
 * game and popup. The fields initialise in the order they are written, which puts the game in
 * place before the popup is instantiated.
 */
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using static Quorvel.Platform.Animation.Clips;

namespace Quorvel.Tests.Animation;

public sealed class SimpleAnimationTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly SimpleAnimation _popup = new SceneObject("Popup")
        .Add<SimpleAnimation>(animation =>
        {
            animation.Clip = Clip("idle").Rotation("", (0f, 0f), (1f, 10f)).Loop();
            animation.States =
            [
                Clip("show").Scale("", (0f, 0f), (0.5f, 2f)),
                Clip("blink").Lasting(0.5f).Wrap(WrapMode.Once),
                Clip("empty"),
            ];
        })
        .Instantiate();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PlayKeepsAFinishedStateAtItsEndAndReplayRewindsIt()
    {
        var waiting = _popup.StartRoutine(_popup.WaitForFinished("show"));
        _game.StepFor(1f);
        Assert.False(waiting.IsDone);

        _popup.Play("show");
        _game.StepFor(0.6f);
        _popup.Play("show");
        // A Play that rewound "show" would have cleared the finished flag and put the scale back
        // to 0. The 2 is the value of the last key, at 0.5 s, which the 0.6 s step has passed.
        Assert.Equal((true, true, 2f), (_popup.IsFinished("show"), waiting.IsDone, _popup.Object.LocalScale.X));
        _popup.Replay("show");
        Assert.False(_popup.IsFinished("show"));
    }

    [Fact]
    public void AOnceStateNeverReportsFinishedAndAnEmptyOneDoesAtOnce()
    {
        _popup.Play("blink");
        // Waiting for either outcome keeps a broken state from hanging the test; the next
        // assertion then tells which one ended the wait.
        _game.StepUntil("the blink stops", () => _popup.IsFinished("blink") || !_popup.isPlaying);
        Assert.False(_popup.IsFinished("blink"));

        _popup.Play("empty");
        Assert.True(_popup.IsFinishedOrZeroLength("empty"));
    }

    [Fact]
    public void StopPlayingFreezesAndEnablingReplaysTheDefault()
    {
        _popup.SampleFirstFrame = true;
        _popup.Play("show");
        _popup.StopPlaying();
        _game.StepFor(1f);
        // A stopped state still counts as playing, but a second later its scale is still that of
        // the first key, 0.
        Assert.Equal((true, 0f), (_popup.IsPlaying("show"), _popup.Object.LocalScale.X));

        _popup.Object.SetActive(false);
        _popup.Object.SetActive(true);
        // A single step of 0.25 s leaves the default state at 0.25 only if enabling started it
        // from 0.
        _game.StepOnce(0.25f);
        Assert.Equal((false, 0.25f), (_popup.IsPlaying("show"), _popup.GetState("Default")!.Time));
    }
}
