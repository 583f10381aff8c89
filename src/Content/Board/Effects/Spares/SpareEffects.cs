/*
 * Builds templates for a ray, a lightning wave, a stretched lightning strike, a kite, a dark
 * backdrop, a collected marble and a pointing finger, and a separate ray effector. Create yields
 * the first seven, and RayEffector has to be called for itself. The builders assemble a small
 * scene and hand its parts to the effect component, so a part and the field that refers to it are
 * the same object. Clip names and child paths are plain strings that link books, animators and
 * effects, and they must agree exactly. InterfaceRoot is the common start of the two templates
 * drawn in the interface.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Interface;
using Zentor.Board.Visualizer.Effects.Kites;
using Zentor.Board.Visualizer.Effects.Lightning;
using Zentor.Board.Visualizer.Effects.Rays;
using Zentor.Board.Visualizer.Effects.Shading;
using Zentor.Content.Board.Effects.Bonuses;
using Zentor.Content.Board.Effects.Interface;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Spares;

/// <summary>Templates of the effect classes that the shipped library does without, ready to be swapped into it.</summary>
public static class SpareEffects
{
    public static IEnumerable<M3Effect> Create() =>
        [Ray(), Wave(), Bolt(), Kite(), BackDark(), MarbleCollected(), Finger()];

    /// <summary>
    /// Both axes come from the same horizontal layout; the vertical one is merely turned by 90
    /// degrees.
    /// </summary>
    public static M3RayEffector RayEffector()
    {
        var root = Root("Ray Effector");
        return root.Add(
            new M3RayEffector { horBonusEffector = EffectorAxis(root, 0f), vertBonusEffector = EffectorAxis(root, 90f) }
        );
    }

    private static M3RayEffect Ray()
    {
        var root = new SceneObject("Flip-book Ray");
        // The body is turned clockwise for both vertical directions, so that right becomes down.
        var rightward = Reels.Throb(Shapes.Streak, 2f, 0.1f);
        var leftward = Reels.Throb(Shapes.Get("streak_left"), 2f, 0.1f);
        // Four names share two sets of frames: right and bottom play the rightward streak, left
        // and top the leftward one. A throb of 0.1 seconds is 6 frames.
        var book = new FlipBook()
            .Loop(M3RayEffect.RightSpriteAnimName, Reels.Fps, rightward)
            .Loop(M3RayEffect.BotSpriteAnimName, Reels.Fps, rightward)
            .Loop(M3RayEffect.LeftSpriteAnimName, Reels.Fps, leftward)
            .Loop(M3RayEffect.TopSpriteAnimName, Reels.Fps, leftward);
        var (sparkles, glints) = (Wake(2f, Golden), Wake(1f, Orange).Additive());
        // The emitters do not start by themselves when enabled, but wait to be played.
        sparkles.PlayOnEnable = glints.PlayOnEnable = false;
        return root.Add(
                new M3RayEffect
                {
                    bodyAnim = root.AddReel("Body", book, Sunlight),
                    kitePS = sparkles,
                    kitePSAdd = glints,
                    particleContainer = root.AddChild("Emitters").AddLayers(sparkles, glints),
                }
            )
            .Ungrouped();
    }

    private static M3LightningEffect Wave()
    {
        var root = Root("Lightning Wave");
        var waves = root.AddChild("Waves");
        // Makes one ring part with three clips that differ in length only. For the letter a they
        // are lightning_wave_mini-a with 18 frames, lightning_wave-a with 36 and
        // lightning_wave_big-a with 60, all of the same size.
        FlipBookAnimator Ripple(char letter, float size)
        {
            var book = new FlipBook();
            foreach (var (kind, seconds) in new[] { ("_mini", 0.3f), ("", 0.6f), ("_big", 1f) })
                book.Clip($"lightning_wave{kind}-{letter}", Reels.Fps, Reels.Swell(Shapes.Get("ring"), size, seconds));
            return waves.AddReel($"Wave {letter}", book, Frost);
        }
        // Twelve frames at 15 a second last 0.8 seconds and run through the three bolts four
        // times. The left-end pivot lets an arc be turned and stretched from where it starts.
        var flicker = new FlipBook().Clip(
            Reels.DefaultClip,
            15f,
            Enumerable.Range(0, 12).Select(i => Shapes.Bolts[i % 3].FromLeftEnd().With(pixelsPerUnit: 150f))
        );
        // Called twice, this gives eight arcs that all play the one flicker book. The names Arc 0
        // to Arc 3 occur in both sets, so only the lists tell them apart.
        List<FlipBookAnimator> Arcs(Color color) =>
            [.. Enumerable.Range(0, 4).Select(i => root.AddReel($"Arc {i}", flicker, color))];
        return root.Add(
            new M3LightningEffect
            {
                waveContainer = waves,
                waveAAnimator = Ripple('a', 1f),
                waveBAnimator = Ripple('b', 1.4f),
                waveCAnimator = Ripple('c', 1.8f),
                waveDAnimator = Ripple('d', 2.2f),
                arcsAAnimators = Arcs(White),
                arcsBAnimators = Arcs(Frost),
                pointAnimator = root.AddReel("Point", Reels.Swell(Shapes.Get("flash"), 1.6f, 1f), White),
            }
        );
    }

    private static M3LightningRayEffect Bolt()
    {
        var root = Root("Stretched Lightning Strike");
        Sprite[] bolts = [.. Shapes.Bolts.Select(bolt => bolt.FromLeftEnd())];
        var body = root.AddChild("Body");
        // No picture is set because the clip supplies the frames. The names Body and Bolt form the
        // path that the clip looks for.
        body.AddSprite("Bolt").Color = Frost;
        // The first frame is blank: the strike is posed at its start while it waits for its time.
        var flicker = Clip(ShowClip)
            .Frames("Body/Bolt", 20f, [null, .. Enumerable.Range(0, 18).Select(i => bolts[i % bolts.Length]), null]);
        // The first bolt's width stands for all of them, so a bolt of another width would reach a
        // different distance under the same stretch. With a blank at each end the clip has 20
        // frames, one second at 20 a second.
        return root.Add(
            new M3LightningRayEffect
            {
                Body = body,
                ReferenceDistance = bolts[0].Bounds.Width,
                AnimationName = ShowClip,
                Animator = root.Add(new ElementAnimator { States = [flicker] }),
            }
        );
    }

    private static M3KiteEffect Kite()
    {
        var (sparkles, glints) = (Wake(2f, Rainbow), Wake(1f, Gold).Additive());
        var root = new SceneObject("Plain Kite").AddLayers(sparkles, glints);
        return root.Add(
                new M3KiteEffect
                {
                    kiteBody = root.AddSprite("Kite", Shapes.Bonus("kite")).Scaled(KiteEffects.FlyerScale),
                    kitePSR = sparkles,
                    kitePSRAddPart = glints,
                }
            )
            .Ungrouped();
    }

    private static M3BackDarkEffect BackDark()
    {
        var root = Root("Back Dark");
        return root.Add(new M3BackDarkEffect { black = root.AddShade() });
    }

    private static M3UIEffect MarbleCollected()
    {
        // This one word names the clip, the state it makes, the trigger that leads there and the
        // trigger that the effect sets, so they cannot drift apart.
        const string Trigger = "pop";
        var (root, drawn) = InterfaceRoot("Marble Collected");
        // The marble springs up to 1.5 by 0.25 seconds, holds until 0.45 and shrinks to nothing at
        // 0.6. The event fires at that last moment; if the clip is made longer, the event has to
        // move with it or completion is reported too early.
        var pop = Clip(Trigger)
            .Scale("Root", (0f, 0f), (0.25f, 1.5f, Ease.OutBack), (0.45f, 1.5f), (0.6f, 0f, Ease.InBack))
            .Event<M3AnimatorCompleteListener>(0.6f, listener => listener.OnAnimatorEffectComplete());
        // Waiting keeps the drawing at zero scale until the trigger arrives. The trigger is
        // accepted from any state.
        var chart = new StateChart()
            .State(Clip("waiting").Scale("Root", (0f, 0f)))
            .State(pop)
            .FromAny(Trigger, When.Trigger(Trigger));
        // The listener goes on the same object as the animator whose clip calls it.
        return root.Add(
            new M3UIEffect
            {
                rootObject = drawn,
                marbleImage = drawn.AddImage("Marble", Sprites.Get("board/marbles/fox"), 128f),
                animator = root.Add(new StateAnimator { Charts = [chart] }),
                AnimatorTriggerName = Trigger,
                listeners = [root.Add<M3AnimatorCompleteListener>()],
            }
        );
    }

    private static M3FingerEffect Finger()
    {
        var (root, drawn) = InterfaceRoot("Finger");
        // The pivot is 0.4 across and 0.95 along the height, so placing or turning the hand acts
        // on a point near its edge and not on its middle.
        drawn.AddImage("Hand", Shapes.Get("hand"), 128f).Require<UIRect>().Pivot = new Vector2(0.4f, 0.95f);
        // The finger is held back twice, by a hidden drawing and by a group with zero alpha, and
        // both must be lifted before it can be seen.
        return root.Add(new M3FingerEffect { rootObject = drawn, group = root.Add(new UIGroup { Alpha = 0f }) });
    }

    /// <summary>
    /// Returns an outer object and a hidden child called Root. Components sit on the outer one,
    /// which is not hidden, and the child's name is the path that interface clips scale.
    /// </summary>
    private static (SceneObject Root, SceneObject Drawn) InterfaceRoot(string name)
    {
        var root = new SceneObject(name).Add<UIRect>().Object;
        return (root, root.AddChild("Root").Add<UIRect>().Object.Hidden());
    }

    private static RayEffectorAxis EffectorAxis(SceneObject root, float degrees)
    {
        const float Stretch = 0.32f;
        var overlay = root.AddChild($"Axis {degrees}").Hidden();
        overlay.LocalRotation = degrees;
        // Each place gets an orange layer and an additive gold one over the same book, returned in
        // that order. The book holds a normal loop with sparks 0.4 wide and an edge loop, enter or
        // exit, with sparks 0.24 wide.
        FlipBookAnimator[] Layers(string place, string edge, float x)
        {
            Sprite[] Pulse(float size) =>
                Reels.Frames(Shapes.Spark, 0.5f, t => (new Vector2((x + t - 0.5f) * Stretch, 0f), size));
            var book = new FlipBook()
                .Loop($"ray_effector_normal-{place}", Reels.Fps, Pulse(0.4f))
                .Loop($"ray_effector_{edge}-{place}", Reels.Fps, Pulse(0.24f));
            var (shade, light) = (
                overlay.AddReel($"Shade {place}", book, Orange),
                overlay.AddReel($"Light {place}", book, Gold)
            );
            light.Sprite.Material = Material.Additive;
            return [shade, light];
        }
        // Places are one slot apart and a spark travels exactly one slot per loop, so each ends
        // where the next begins and the row seems to flow without a break. With a slot of 0.32,
        // the place at -1.5 runs from -0.64 to -0.32 and the one at -0.5 from -0.32 to 0.
        return new RayEffectorAxis
        {
            Overlay = overlay,
            TrailingEnd = Layers("left", "exit", -1.5f),
            TrailingMiddle = Layers("mid-left", "exit", -0.5f),
            LeadingMiddle = Layers("mid-right", "enter", 0.5f),
            LeadingEnd = Layers("right", "enter", 1.5f),
        };
    }
}
