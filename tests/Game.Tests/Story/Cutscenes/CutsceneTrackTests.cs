/*
 * Checks the tracks a cutscene is made of by playing them on a real director. The constructor sets
 * up a UI and an empty timeline; each test adds its clips, binds the track to a scene object where
 * it needs one, plays and steps the game. Often a screen fade is added that reaches beyond the
 * clip under test: it keeps the timeline running, so what happens after the clip's end can be
 * seen. A null Graph on the director means that the cutscene is over.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Story.Cutscenes;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Cutscenes.Tracks;
using Zentor.Story.Dialogues;
using Zentor.Tests.UI;

namespace Zentor.Tests.Story.Cutscenes;

public sealed class CutsceneTrackTests : IDisposable
{
    private readonly UIStage _ui = new();
    private readonly CutsceneDirector _director;

    public CutsceneTrackTests()
    {
        _director = SceneObject.Create("cutscene").Add(new CutsceneDirector { Timeline = new TimelineAsset() });
        // The tap clip opens its popup by this name, so the template has to be in the collection
        // before any cutscene plays.
        _ui.Controller.PopupCollection.Popups.Add(
            new(WaitForClickBehaviour.PopupName, () => UIStage.Template(WaitForClickBehaviour.PopupName))
        );
    }

    private HeadlessGame Game => _ui.Game;

    private TimelineAsset Timeline => _director.Timeline!;

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void AFadeReachesItsColourALongestFrameEarlyAndSetsItExactlyAtItsEnd()
    {
        var fade = ScreenFade();
        var track = Timeline.Add(new ScreenFadeTrack());
        track.Add(new ScreenFadeClip(), 0d, 1d);
        var brief = new ScreenFadeClip { Data = { StartColor = Color.White, TargetColor = new(1f, 0f, 0f, 0.5f) } };
        // This clip is as long as the longest frame. Taking such a frame off its length leaves no
        // time to blend, and still its exact colour must stand at the end.
        track.Add(brief, 1d, Time.MaxDelta);
        fade.Text = "Earlier caption";

        _director.Play();
        // Stops 0.02 seconds past the point that lies one longest frame before the end: the cover
        // is already full there. The earlier caption is gone, as this clip has no phrase.
        Game.StepFor(1f - Time.MaxDelta + 0.02f);
        Assert.Equal((1f, ""), (fade.Color.A, fade.Text));

        Game.StepFor(0.5f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), fade.Color);
        Game.StepFor(0.3f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), fade.Color);
    }

    [Fact]
    public void AFadeWithAPhraseCaptionsTheScreenAndAJumpChangesNothing()
    {
        var fade = ScreenFade();
        var phrase = new DialoguePhrase { Value = "Years later" };
        Timeline.Add(new ScreenFadeTrack()).Add(new ScreenFadeClip { Data = { Phrase = phrase } }, 0d, 2d);

        (_director.Time, _director.Time) = (0d, 1d);
        // The time was set to 0 and then to 1 with no frame played between, so this lands in the
        // middle of the clip. A jump must neither cover the screen nor show the phrase.
        _director.Evaluate();
        Assert.Equal((0f, ""), (fade.Color.A, fade.Text));

        _director.Stop();
        _director.Play();
        Game.StepFor(1f);
        // The same moment reached by playing does show the phrase, with the cover about halfway.
        Assert.Equal("Years later", fade.Text);
        Assert.InRange(fade.Color.A, 0.4f, 0.8f);
    }

    [Theory]
    [InlineData(true, 3d, 7)]
    [InlineData(true, 0.5d, 2)]
    [InlineData(false, 3d, 2)]
    public void ASortingOrderOutlastsItsClipOnlyWhenItHoldsAndPlayedThrough(bool holds, double stopAt, int orderAfter)
    {
        // The group starts at 2 and the clip sets 7, so the final order tells whether the clip's
        // value was kept or taken back.
        var group = SceneObject.Create("Boat").Add(new SortingGroup { SortingOrder = 2 });
        var track = Timeline.Add(new SortingLayerTrack());
        track.Add(new SortingLayerClip { Data = { Order = 7 } }, 0d, 1d).HoldsAfterEnd = holds;
        Timeline.Add(new ScreenFadeTrack()).Add(new ScreenFadeClip(), 0d, 4d);
        _director.Bind(track, group);

        _director.Play();
        Game.StepFor(0.2f);
        Assert.Equal(7, group.SortingOrder);
        // 0.2 seconds have already run, so this brings the total to stopAt. At 3 the clip is long
        // over and a holding one leaves 7; at 0.5 it is cut short and even a holding one gives
        // back 2.
        Game.StepFor((float)stopAt - 0.2f);
        _director.Stop();

        Assert.Equal(orderAfter, group.SortingOrder);
    }

    [Fact]
    public void AShowingFadeEndsAtEachSpritesOwnOpacityAndGivesItBack()
    {
        var boat = SceneObject.Create("Boat");
        // Half transparent by design: a fade that drove every sprite to 1 would spoil it.
        var sail = boat.AddChild("Sail").Add(new SpriteRenderer { Color = Color.White.WithAlpha(0.5f) });
        var hull = boat.AddChild("Hull").Add<SpriteRenderer>();
        var track = Timeline.Add(new ObjectFadeTrack());
        track.Add(new ObjectFadeClip { Mode = ObjectFadeMode.Show }, 0d, 1d).HoldsAfterEnd = true;
        Timeline.Add(new ScreenFadeTrack()).Add(new ScreenFadeClip(), 0d, 3d);
        _director.Bind(track, boat);

        _director.Play();
        Game.StepFor(0.5f);
        // Halfway, each sprite has half of its own opacity: 0.5 × 0.5 = 0.25 for the sail and 1 ×
        // 0.5 = 0.5 for the hull.
        Assert.Equal((0.25f, 0.5f), (sail.Color.A, hull.Color.A), Tolerance);
        Game.StepFor(1f);
        Assert.Equal((0.5f, 1f), (sail.Color.A, hull.Color.A));

        _director.Stop();
        // One more frame after the stop, so that a late reset of the colours would show.
        Game.Step();
        Assert.Equal((0.5f, 1f), (sail.Color.A, hull.Color.A));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapClipHoldsOrLoopsTheCutsceneUntilTheTap(bool loop)
    {
        // The clip covers seconds 1 to 2, and the fade below carries the timeline on to 4.
        Timeline.Add(new WaitForClickTrack()).Add(new WaitForClickClip { Data = { Loop = loop } }, 1d, 1d);
        Timeline.Add(new ScreenFadeTrack()).Add(new ScreenFadeClip(), 0d, 4d);

        _director.Play();
        // Unhindered, the time would now be 2.5. A holding clip keeps it at its end, 2, and a
        // looping one sends it back to 1 again and again; the extra 0.1 allows for a frame's
        // overshoot.
        Game.StepFor(2.5f);
        var waiting = _ui.Controller.ActivePopups.Single().Popup;
        Assert.Equal(WaitForClickBehaviour.PopupName, waiting.Object.Name);
        if (loop)
            Assert.InRange(_director.Time, 1d, 2.1d);
        else
            Assert.InRange(_director.Time, 2d, 2.1d);
        Game.StepFor(1f);
        Assert.InRange(_director.Time, 1d, 2.1d);

        // Closing the popup counts as the tap. At most three seconds are left to the end at 4,
        // even from the start of the loop.
        waiting.Close(true);
        Game.StepFor(3f);
        Assert.Null(_director.Graph);
    }

    [Fact]
    public void ADialogueThatEndsWithinItsClipLetsTheCutsceneRunOn()
    {
        var dialogues = SceneObject.Create("Dialogues").Add<DialogueController>();
        // An empty dialogue ends almost at once, well within its one-second clip.
        Timeline.Add(new DialogueTrack()).Add(new DialogueClip { Data = { Dialogue = new DialogueObject() } }, 0d, 1d);
        Timeline.Add(new ScreenFadeTrack()).Add(new ScreenFadeClip(), 0d, 2d);

        _director.Play();
        Game.Step(3);
        Assert.Empty(dialogues.ActivePlayers);
        // Together with the three frames this passes the timeline's end at 2, which a cutscene
        // still waiting for the dialogue would not reach.
        Game.StepFor(2f);

        Assert.Null(_director.Graph);
    }

    [Fact]
    public void AnAnimatorIsOffWhileItsClipIsActiveAndOnAfterIt()
    {
        // Starts switched off, so finding it on later shows that the clip's end turns it on and
        // does not just restore the earlier state.
        var animator = SceneObject.Create("Gull").Add(new Quorvel.Animation.SimpleAnimation { Enabled = false });
        var track = Timeline.Add(new DisableAnimatorTrack());
        track.Add(new DisableAnimatorClip(), 0d, 1d);
        Timeline.Add(new ScreenFadeTrack()).Add(new ScreenFadeClip(), 0d, 2d);
        _director.Bind(track, animator);

        _director.Play();
        Game.StepFor(0.5f);
        Assert.False(animator.Enabled);
        Game.StepFor(1f);
        Assert.True(animator.Enabled);
    }

    private static readonly FloatPairComparer Tolerance = new();

    /// <summary>
    /// Gives the fade both an image and a label, since the tests read its caption as well. The
    /// reset leaves it clear, with an alpha of 0.
    /// </summary>
    private ScreenFadeController ScreenFade()
    {
        var root = SceneObject.Create("Fade");
        var fade = root.Add(
            new ScreenFadeController
            {
                OverlayImage = root.AddChild("Overlay").Add<Image>(),
                TextController = root.AddChild("Caption").Add<Label>(),
            }
        );
        fade.ResetColor();
        return fade;
    }

    /// <summary>
    /// Compares opacities read in the middle of a fade, where the frame steps keep them from being
    /// exact: 0.27 passes for 0.25, 0.29 does not.
    /// </summary>
    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.03f && MathF.Abs(x.Item2 - y.Item2) < 0.03f;

        /// <summary>
        /// Pairs that count as equal must share a hash code. As nearly equal values could hash
        /// differently, one constant serves for all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
