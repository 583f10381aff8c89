/*
 * Checks the life of a cutscene in the manager: playing, skipping, completing without playing, and
 * giving the screen back when the manager is disabled. Most tests build a CutsceneStage, whose
 * "intro" moves an actor from 0 to 10 in two seconds, and step its game to chosen moments. The
 * actor's position shows how far the cutscene has got, while the letterbox, the coins and the fade
 * show who holds the screen.
 */
using Zentor.Story.Cutscenes;
using Zentor.Story.Cutscenes.Tracks;

namespace Zentor.Tests.Story.Cutscenes;

public sealed class CutsceneManagerTests
{
    [Fact]
    public void AnUnknownNameFinishesAtOnceAndLeavesTheManagerReady()
    {
        using var stage = new CutsceneStage();
        var finished = 0;

        // No frame is stepped, so the callback has to run within the call itself.
        stage.Manager.Play("outro", () => finished++);

        Assert.Equal((1, true), (finished, stage.Manager.ReadyToPlay));
    }

    [Fact]
    public void ACutscenePlayedToItsEndTakesTheScreenAndGivesItBack()
    {
        using var stage = new CutsceneStage();
        var manager = stage.Manager;
        var (finished, stateWhenFinished) = (0, CutsceneManager.PlaybackState.NotPlaying);
        Exception? replayError = null;
        manager.Play(
            "intro",
            () =>
            {
                (finished, stateWhenFinished) = (finished + 1, manager.State);
                // Played from inside the callback, while the manager is still finalizing. The
                // exception is caught here, because it would otherwise travel up into the
                // manager's own code.
                replayError = Record.Exception(() => manager.Play("intro"));
            }
        );
        stage.Game.Step();

        Assert.Equal(CutsceneManager.PlaybackState.Playing, manager.State);
        Assert.Equal(
            "Already playing cutscene.",
            Assert.Throws<InvalidOperationException>(() => manager.Play("intro")).Message
        );
        Assert.Equal((true, false), (stage.Letterbox.IsShown, stage.Coins.IsShown));
        Assert.NotNull(stage.SkipPopup);
        // By now the screen is fully covered, and behind the cover the cutscene's object has been
        // switched on.
        stage.Game.StepFor(0.55f);
        Assert.Equal(1f, stage.Fade.Color.A);
        Assert.True(stage.Director.Object.ActiveSelf);

        // The full length on top of the fade-in takes the actor to its end. The callback has then
        // run, yet the manager is not ready before the screen has cleared.
        stage.Game.StepFor(CutsceneStage.Seconds);
        Assert.Equal((1, CutsceneManager.PlaybackState.Finalizing), (finished, stateWhenFinished));
        Assert.Equal("Can't play while finalizing previous cutscene.", replayError?.Message);
        Assert.Equal(10f, stage.Actor.LocalPosition.X, 3);
        Assert.Null(stage.SkipPopup);
        Assert.False(stage.Director.Object.ActiveSelf);

        stage.Game.StepFor(0.6f);
        Assert.Equal((true, 0f), (manager.ReadyToPlay, stage.Fade.Color.A));
        Assert.Equal((false, true), (stage.Letterbox.IsShown, stage.Coins.IsShown));
        // Counted again after the fade, since a second call could come as late as that.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void ASkipFreezesTheCutsceneFadesOutAndAppliesItsEnd()
    {
        using var stage = new CutsceneStage();
        var finished = 0;
        stage.Manager.Play("intro", () => finished++);
        // Half the length after the fade-in puts the actor near 5; the range allows for the frames
        // spent on the way.
        stage.Game.StepFor(0.55f + CutsceneStage.Seconds / 2f);
        var frozenAt = stage.Actor.LocalPosition.X;
        Assert.InRange(frozenAt, 3f, 7f);

        stage.SkipPopup!.OnSkipClicked();
        // The skip is still fading out: the actor stands where it was caught and the callback has
        // to wait.
        stage.Game.StepFor(0.2f);
        Assert.Equal(frozenAt, stage.Actor.LocalPosition.X);
        Assert.Equal(0, finished);

        // After 0.4 seconds in all, the end has been applied: the actor jumps from about 5 to
        // exactly 10, and the coins are back before the screen clears.
        stage.Game.StepFor(0.2f);
        Assert.Equal((1, 10f), (finished, stage.Actor.LocalPosition.X));
        Assert.True(stage.Coins.IsShown);
        stage.Game.StepFor(0.35f);
        Assert.Equal((true, 0f), (stage.Manager.ReadyToPlay, stage.Fade.Color.A));
    }

    [Fact]
    public void WithoutAnInterfaceTheCutsceneWaitsInItsPlayingState()
    {
        // Without a UI there is no popup controller to show the skip popup. The three seconds are
        // longer than the cutscene, so an actor still at 0 proves it has not begun.
        using var stage = new CutsceneStage(withUI: false);
        stage.Manager.Play("intro");
        stage.Game.StepFor(3f);

        Assert.Equal(CutsceneManager.PlaybackState.Playing, stage.Manager.State);
        Assert.Equal(0f, stage.Actor.LocalPosition.X);
    }

    [Fact]
    public void CompletingJumpsToTheEndWithoutPlayingAndLeavesTheStateAlone()
    {
        using var stage = new CutsceneStage();
        // The actor's clip ends before the cutscene does, and its last pose holds.
        stage.Director.Timeline!.Add(new ScreenFadeTrack()).Add(new ScreenFadeClip(), 0d, 5d);
        stage.Manager.Complete("intro");
        // An unknown name must pass without an exception and without touching the state.
        stage.Manager.Complete("outro");

        Assert.Equal(10f, stage.Actor.LocalPosition.X, 3);
        Assert.Equal((true, false), (stage.Manager.ReadyToPlay, stage.Director.Object.ActiveSelf));
    }

    [Fact]
    public void ATrackerDisposesWhatIsStillAliveOnceAndRefusesMore()
    {
        var tracker = new DisposableTracker();
        var disposable = new Counted();
        tracker.Track(disposable);

        tracker.Dispose();
        // The second call must not reach the disposable again, or its count would be 2.
        tracker.Dispose();

        Assert.Equal(1, disposable.Disposals);
        var error = Assert.Throws<ObjectDisposedException>(() => tracker.Track(new Counted()));
        Assert.Equal("DisposableTracker", error.ObjectName);
    }

    [Fact]
    public void DisablingTheManagerReleasesTheScreenOfARunningCutscene()
    {
        using var stage = new CutsceneStage();
        stage.Manager.Play("intro");
        // One second is inside the cutscene, which would end on its own only after some 2.5
        // seconds, so the release can come from nothing but the disabling.
        stage.Game.StepFor(1f);

        stage.Manager.Enabled = false;

        Assert.Equal((false, true), (stage.Letterbox.IsShown, stage.Coins.IsShown));
    }

    // A disabled manager has let go of its tracker, which refuses the cutscene's holds: the cutscene gives them back.
    [Fact]
    public void ACutsceneThatCannotHandOverItsHoldsGivesTheScreenBack()
    {
        using var stage = new CutsceneStage();
        stage.Manager.Enabled = false;
        // The tracker's refusal, an ObjectDisposedException with this name, is expected in the log
        // and has to be announced before it happens.
        stage.Game.Log.Expect("DisposableTracker");

        stage.Manager.Play("intro");
        stage.Game.Step();

        Assert.Equal((false, true), (stage.Letterbox.IsShown, stage.Coins.IsShown));
    }

    /// <summary>
    /// Counts the calls rather than keeping a flag, so a double disposal would show.
    /// </summary>
    private sealed class Counted : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }
}
