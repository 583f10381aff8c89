/*
 * Checks how single effects behave on a live stage: their delays, directions, colours and sizes,
 * and what a pooled one carries into its next use. A test spawns a template through its own
 * EffectStage, mostly sets it up before showing it, steps the clock by hand, then reads the
 * effect's parts or the stage's Finished list. The stage listens to static events, so Dispose has
 * to run after each test to take it off them.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Visualizer.Effects.DestroyViews;
using Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;
using Zentor.Board.Visualizer.Effects.Kites;
using Zentor.Board.Visualizer.Effects.Lightning;
using Zentor.Board.Visualizer.Effects.Pieces;
using Zentor.Content.Board.Effects;
using Zentor.Content.Board.Effects.Spares;
using Zentor.GameFlow.Match.BoardViews;

namespace Zentor.Content.Tests.Board.Effects;

public sealed class EffectBehaviourTests : IDisposable
{
    private readonly EffectStage _stage = new();

    private HeadlessGame Game => _stage.Game;

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(M3Direction.Down, 0f, 1.28f)]
    [InlineData(M3Direction.Right, -1.28f, 0f)]
    public void ACloudDriftsInFromWhereItGrewAndReportsAfterBothDelays(M3Direction heading, float x, float y)
    {
        var effect = (M3CottonAppearEffectView)_stage.Spawn(_stage.Config.Effects.Get("Clouds Appear").EffectView!);
        var (cloud, clip) = (effect.Object.Find("Body/Stage/Cloud")!, $"show-{heading}");
        (effect.StartDelay, effect.EndDelay) = (0.3f, 0.2f);
        effect.SetDirection(heading);

        effect.Show();
        // With a StartDelay of 0.3 s the cloud is still hidden at 0.25 s, and has until about 0.35
        // s to show. It is then near its starting point, 1.28 units back against its heading:
        // heading Down, it starts at y = 1.28.
        _stage.Game.StepFor(0.25f);
        Assert.False(cloud.ActiveInHierarchy);
        _stage.Game.StepUntil("it shows", () => cloud.ActiveInHierarchy, timeoutSeconds: 0.1f);
        Assert.True(Vector3.Distance(cloud.Position, new Vector3(x, y, 0f)) < 0.25f);

        // The extra 0.1 s lands between the clip's end and the end of the 0.2 s EndDelay, so the
        // cloud is at rest but has not reported. About 0.1 s is left, within the 0.15 s allowed
        // below.
        _stage.Game.StepFor(effect.Animator![clip]!.Length + 0.1f);
        Assert.Equal(Vector3.Zero, cloud.Position);
        Assert.Empty(_stage.Finished);
        _stage.Game.StepUntil("it reports", () => _stage.Finished.Contains(effect), timeoutSeconds: 0.15f);
    }

    [Fact]
    public void ArrowsCountFlowTimeFromTheirShowAndFollowALaterKite()
    {
        var arrows = Spawn<M3KiteArrowsTargetEffect>();
        (arrows.StartDelay, arrows.EndDelay) = (1.2f, 2f);
        arrows.Show();
        Game.StepFor(0.7f);
        // The report is due EndDelay minus StartDelay after the show. That was 0.8 s, and changing
        // EndDelay at 0.7 s moves it to 1.3 s; the two steps below end at 1.25 s and 1.35 s, on
        // either side of it.
        arrows.EndDelay = 2.5f;

        Game.StepFor(0.55f);
        Assert.Empty(_stage.Finished);
        Game.StepFor(0.1f);
        Assert.Equal([arrows], _stage.Finished);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, -1f, -135f)]
    public void DebrisIsThrownTheWayTheHitWentForOneUseOnly(float x, float y, float degrees)
    {
        var view = Spawn<M3GenericDestroyView>();
        // The angle is measured clockwise from straight up, so (0, 1) gives 0, (1, 0) gives 90 and
        // (-1, -1) gives -135. The object's own turn of 90 must not alter it.
        view.SetImpulseMove(new Vector3(x, y, 0f), 0.5f);
        view.Object.Rotation = 90f;
        view.Play();
        Assert.Equal(degrees, view.Particles[0].ShapeRotation, 0.01f);

        Game.StepFor(1f);
        // Both turns are back at zero, so the next use of a pooled view does not start with them.
        Assert.Equal((0f, 0f), (view.Particles[0].ShapeRotation, view.Object.Rotation));
    }

    [Theory]
    [InlineData(M3Color.Marble4, "board/bonuses/lightning_blue")]
    [InlineData(M3Color.Marble2, "board/bonuses/lightning")]
    [InlineData(M3Color.Chameleon, "board/bonuses/lightning")]
    public void ALightningCombinationWearsItsColourIfThatHasAClip(M3Color color, string orb)
    {
        // Start tints this one Marble3, and 2.5 s give it time to finish. The next spawn can then
        // be the same pooled instance, where a leftover colour would show in the orb's name.
        var earlier = Spawn<M3LightningComboEffect>();
        _stage.Start(earlier);
        Game.StepFor(2.5f);

        var effect = Spawn<M3LightningComboEffect>();
        effect.SetTintColor(color, Color.White);
        effect.Show();
        Game.Step(2);
        Assert.Equal(orb, effect.GetInChildren<SpriteRenderer>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(0.3f, "lightning_wave_mini-b")]
    [InlineData(0.8f, "lightning_wave-b")]
    [InlineData(0.81f, "lightning_wave_big-b")]
    public void TheDurationChoosesTheWavesAndHowFarTheyGrow(float seconds, string clip)
    {
        // A duration of 0.8 s still gets the middle wave and 0.81 s the big one, so the limit
        // belongs to the middle. The container grows to one plus the seconds: 1.3 for 0.3 s.
        var effect = Spawn<M3LightningEffect>();
        effect.SetDuration(seconds);
        effect.Show();
        Game.StepFor(seconds + 0.05f);

        Assert.Equal(clip, effect.waveBAnimator.CurrentClip!.Name);
        Assert.Equal(1f + seconds, effect.waveContainer.LocalScale.X, 0.001f);
    }

    [Fact]
    public void AStretchedBoltEndsOnItsTargetOnAScaledBoard()
    {
        _stage.Board.LocalScale = new Vector3(0.5f);
        var bolt = Spawn<M3LightningRayEffect>();
        // The target is in world units while the bolt lies under a board at half scale. A length
        // of 3 taken as local units would end at 1.5, so the stretch has to allow for the scale,
        // and only along X.
        bolt.Target = new Vector3(0f, 3f, 0f);

        var tip = bolt.Body!.ToWorld(new Vector2(bolt.ReferenceDistance, 0f));
        Assert.True(Vector2.Distance(tip, new Vector2(0f, 3f)) < 0.001f);
        Assert.Equal(1f, bolt.Body.LocalScale.Y);
    }

    [Fact]
    public void AChameleonChangesColourAsItBursts()
    {
        var view = Spawn<M3MarbleDestroyView>();
        view.SetupElement(M3ElementKind.Marble, M3Color.Chameleon);
        Game.StepFor(0.3f);
        Assert.Equal("#45D33C", view.layer2.Color.ToHex());

        view.Play();
        // The colour depends on the time passed, so the expected values hold only for these step
        // lengths.
        Game.StepFor(0.66f);
        Assert.Equal("#1D9FCD", view.layer2.Color.ToHex());
    }

    [Fact]
    public void AnEffectorShowsOneAxisMirroredWithItsEdgesSwapped()
    {
        var effector = _stage.Spawn(SpareEffects.RayEffector());
        effector.AddLeftBonusEffector();
        effector.AddRightBonusEffector();
        effector.AddTopBonusEffector();
        effector.SetEdgeLeft();
        effector.SetMainEffectorIsHor(true);
        effector.ShowBonusEffector();
        Game.Step(5);

        // A top effector was added too, but with the horizontal one as main only the row's overlay
        // is active. Its X scale of -1 mirrors it, which is why the leading end plays a right clip
        // and the trailing end a left one.
        var row = effector.horBonusEffector;
        Assert.True(_stage.ShowsAnything());
        Assert.Equal((-1f, false), (row.Overlay.LocalScale.X, effector.vertBonusEffector.Overlay.ActiveSelf));
        Assert.Equal("ray_effector_enter-right", row.LeadingEnd[0].CurrentClip!.Name);
        Assert.Equal("ray_effector_normal-left", row.TrailingEnd[0].CurrentClip!.Name);

        effector.ResetBonusEffector();
        Assert.False(_stage.ShowsAnything());
    }

    [Fact]
    public void AFireflyWandersNearbyAndItsStreakIsTwiceItsHoldersScale()
    {
        var template = EffectCatalog
            .CreateNamedTemplates()
            .Select(named => named.Get<M3Firefly>())
            .OfType<M3Firefly>()
            .Single();
        var firefly = _stage.Spawn(template);
        Assert.False(_stage.ShowsAnything());

        firefly.Show(0.34f);
        firefly.StartRandomFloat();
        Game.StepFor(2f);
        // The lower bound proves that it moved at all; the upper is the distance to the corner of
        // a square reaching one unit each way.
        Assert.InRange(firefly.body.LocalPosition.Length(), 0.2f, MathF.Sqrt(2f));

        firefly.ChangeToTrail(0f, 3f);
        Assert.Equal(6f, firefly.trail0Anim.Sprite.Bounds.Width, 0.001f);
        // Taken back in the middle of its streak, it must come out of the pool as the same
        // instance and hidden again.
        _stage.TakeBack(firefly);
        Assert.Same(firefly, _stage.Spawn(template));
        Assert.False(_stage.ShowsAnything());
    }

    /// <summary>
    /// Takes the first template in the order of Templates() that is a T or derives from it, and
    /// throws if there is none.
    /// </summary>
    private T Spawn<T>()
        where T : Component => _stage.Spawn(_stage.Templates().OfType<T>().First());
}
