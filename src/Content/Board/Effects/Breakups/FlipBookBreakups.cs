/*
 * Builds the destroy views listed in M3EffectsNames, most of them from parts that play flip books.
 * View is the common frame: it makes the root, lets a builder hang parts on it and fill in the
 * view's fields, and then attaches the view. Puff, Tossed, Smoke and Fire make the recurring
 * parts, and Lingering pads a reel with empty frames so that the particles on it have time to
 * finish. Jelly and EmptyBox are driven by particles or by a state machine instead.
 * DestroyViewCatalog also calls HoneyPotCap for its own configuration.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.DestroyViews;
using Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;
using Zentor.Content.Board.Effects.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Breakups;

/// <summary>The destroy views that are taken from the pool by name, for a configuration that has none of its own.</summary>
internal static class FlipBookBreakups
{
    /// <summary>Long enough for the particles that a part throws.</summary>
    private const float PartSeconds = 0.75f;

    /// <summary>
    /// There must be a picture from ground_1 up to this number, since Ground makes one clip for
    /// each.
    /// </summary>
    private const int GroundLevels = 3;

    /// <summary>
    /// Where a view has two puffs, as for the second snow, only one of them is given the particle
    /// layers, so the snow is thrown once and not twice. The two boxes with more than four planks
    /// pass a callback that wires the extra ones.
    /// </summary>
    public static IEnumerable<M3DestroyView> Create(M3EffectsNames names) =>
        [
            Single<M3GraniteADestroyView>(names.GraniteADestroy, Substance.Stone, 0.6f),
            Single<M3GraniteBDestroyView>(names.GraniteBDestroy, Substance.Stone),
            Single<M3IceDestroyView>(names.IceDestroy, Substance.Ice),
            Single<M3FireworksDestroyView>(names.FireworksDestroy, Substance.Paper),
            Single<M3HoneyPotDestroyView>(names.HoneyPotDestroy, Substance.Pottery),
            Single<M3Snow1DestroyView>(names.Snow1Destroy, Substance.Snow),
            View(
                names.Snow2Destroy,
                root => new M3Snow2DestroyView
                {
                    leftAnim = Puff(root, White, -0.7f, Substance.Snow.Layers(1f)),
                    rightAnim = Puff(root, White, 0.7f),
                }
            ),
            View(
                names.FireworksDamage,
                root => new M3FireworksDamageView { smokeAnim = Puff(root, Lilac, 0f, Sparkles(6, 1f, Rainbow)) }
            ),
            Ground(names.GroundDestroy),
            Bush(names.BushDestroy),
            Slime(names.SlimeDestroy),
            HoneyPotCap(names.HoneyPotCapDestroy),
            EmptyBox(names.BoxZeroLivesDestroy),
            Box<M3Box1DestroyView>(names.BoxOneLiveDestroy, 4, (_, _) => { }),
            Box<M3Box2DestroyView>(names.BoxTwoLivesDestroy, 5, (view, planks) => view.partEAnim = planks[4]),
            Box<M3Box3DestroyView>(
                names.BoxThreeLivesDestroy,
                6,
                (view, planks) => (view.partEAnim, view.partFAnim) = (planks[4], planks[5])
            ),
            Jelly(names.JellyDestroy),
            Breakup(names.HoneyDestroy, Substance.Honey.Layers(1f)),
            Rocket(names.RocketExplosion),
        ];

    /// <summary>
    /// Only the "lid" layer of the pot's picture is used. With the pivot at 0.97 of the height,
    /// nearly the whole picture hangs below the object's position, which makes up for the height at
    /// which the view starts it.
    /// </summary>
    public static M3DestroyView HoneyPotCap(string name) =>
        View(
            name,
            root => new M3HoneyPotCapDestroyView
            {
                // The view starts the lid 0.6 above the pot, and the picture has it up there already.
                cap = root.AddStill(
                    "Lid",
                    Shapes.Obstacle("honey-pot_3").Layer("lid").With(pivot: new Vector2(0.5f, 0.97f))
                ),
            }
        );

    /// <summary>
    /// The root has to exist before the builder runs, because the builder adds its parts to it. The
    /// view is attached last, when its fields are filled in.
    /// </summary>
    public static M3DestroyView View(string name, Func<SceneObject, M3DestroyView> build)
    {
        var root = Root(name);
        return root.AddDestroyView(build(root));
    }

    /// <summary>Pieces thrown out evenly all round.</summary>
    public static FlipBookAnimator[] Tossed(SceneObject root, int count, Sprite[] shapes, float size, Color color) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    root.AddReel(
                        $"Piece {i}",
                        Reels.Toss(shapes[i % shapes.Length], size, (i + 0.5f) * 360f / count),
                        color
                    )
                ),
        ];

    /// <summary>
    /// All measures follow the size: 1.8 gives the reel 1.44 and the puffs 0.63 and 0.99.
    /// </summary>
    public static FlipBookAnimator Smoke(SceneObject root, float size) =>
        root.AddReel(
            "Smoke",
            Reels.Swell(Shapes.Smoke[0], size * 0.8f, 0.55f),
            Lilac,
            Puffs(6, size * 0.35f, size * 0.55f, Lilac, White)
        );

    /// <summary>
    /// Unlike Puff, it carries no particles, so its reel needs no empty frames at the end.
    /// </summary>
    public static FlipBookAnimator Fire(SceneObject root, float size) =>
        root.AddReel("Fire", Reels.Swell(Shapes.Get("blast"), size, 0.3f), White);

    /// <summary>
    /// The drift is sideways only, negative to the left, and each puff also rises by 0.2. The extra
    /// layers hang on the reel's object, which is why the reel is padded to outlast its own
    /// picture.
    /// </summary>
    private static FlipBookAnimator Puff(SceneObject root, Color color, float drift, params ParticleEmitter[] extras) =>
        root.AddReel(
            "Puff",
            Lingering(Reels.Swell(Shapes.Smoke[0], 0.9f, drift: new Vector2(drift, 0.2f))),
            color,
            extras
        );

    /// <summary>
    /// The new array holds nulls, which are the empty frames. They fill the clip up to PartSeconds:
    /// at 20 frames a second that would be 15 frames, so a reel of 6 would get 9 empty ones. A reel
    /// must not be longer than that, because a negative array size throws. Given a book, it adds
    /// the clip to it, so that several clips can share one.
    /// </summary>
    private static FlipBook Lingering(Sprite[] frames, string clipName = Reels.DefaultClip, FlipBook? book = null) =>
        (book ?? new FlipBook()).Clip(
            clipName,
            Reels.Fps,
            [.. frames, .. new Sprite?[Scalar.RoundToInt(PartSeconds * Reels.Fps) - frames.Length]]
        );

    /// <summary>
    /// For views with a single moving part: a white puff that stays in place and throws the pieces
    /// of the substance. The strength scales only those pieces.
    /// </summary>
    private static M3DestroyView Single<T>(string name, Substance substance, float strength = 1f)
        where T : M3SingleBodyDestroyView, new() =>
        View(name, root => new T { bodyAnim = Puff(root, White, 0f, substance.Layers(strength)) });

    /// <summary>
    /// The count must be at least 4 for the parts that all boxes have, and must cover the highest
    /// index that the callback reads, so 6 for planks[5].
    /// </summary>
    private static M3DestroyView Box<T>(string name, int plankCount, Action<T, FlipBookAnimator[]> wireTheRest)
        where T : M3BoxDestroyView, new() =>
        View(
            name,
            root =>
            {
                // The planks fly at even angles that start half a step in: four go to 45, 135, 225
                // and 315 degrees, five to 36, 108 and so on.
                var planks = Tossed(root, plankCount, Shapes.Splinters, 0.85f, Pine);
                // The flash hangs on the first plank alone, so that it shows once per box.
                planks[0].Object.AddLayers(Flash(1.5f, Sunlight, 0.14f));
                var view = new T
                {
                    partAAnim = planks[0],
                    partBAnim = planks[1],
                    partCAnim = planks[2],
                    partDAnim = planks[3],
                };
                // The callback runs after the four common parts are set, and adds the ones that
                // only this type of box has.
                wireTheRest(view, planks);
                return view;
            }
        );

    private static M3DestroyView Ground(string name) =>
        View(
            name,
            root =>
            {
                // One book collects a clip for each level, so a single body part can show any of
                // them. The result of Lingering is ignored because it adds to this book, and the
                // clip names come from the view's own method so that both sides agree.
                var clods = new FlipBook();
                for (var level = 1; level <= GroundLevels; level++)
                    Lingering(
                        Reels.Swell(Shapes.Obstacle($"ground_{level}"), 1.2f, 0.2f),
                        M3GroundDestroyView.BodyClipName(level),
                        clods
                    );
                return new M3GroundDestroyView
                {
                    bodyAnim = root.AddReel("Body", clods, White),
                    dustAnim = Puff(root, Pine, 0f, Substance.Soil.Layers(1f)),
                };
            }
        );

    private static M3DestroyView Bush(string name) =>
        View(
            name,
            root =>
            {
                // The clip is named as the view expects, not by the default name. The two leaves
                // differ only in their angle, 40 and 140 degrees, which mirror each other about
                // the vertical.
                FlipBookAnimator Leaf(float degrees) =>
                    root.AddReel(
                        "Leaf",
                        Lingering(Reels.Toss(Shapes.Get("leaf"), 0.5f, degrees), M3BushDestroyView.LeafClipName),
                        Lime
                    );
                // Only the puff at the back throws leaf particles. It and the two leaves are
                // padded to PartSeconds, while the shadow and the front end with their own frames.
                return new M3BushDestroyView
                {
                    shadowAnim = root.AddReel("Shadow", Reels.Swell(Shapes.Glow, 1.4f), Shadow.WithAlpha(0.5f)),
                    backAnim = Puff(root, Green, 0f, Substance.Leaves.Layers(0.7f)),
                    frontAnim = root.AddReel("Front", Reels.Swell(Shapes.Obstacle("bush"), 1.3f, 0.22f), White),
                    leaf1Anim = Leaf(40f),
                    leaf2Anim = Leaf(140f),
                };
            }
        );

    /// <summary>
    /// Drops and gleams are tossed with the same count, so the gleam at an index gets the same
    /// angle as its drop and travels with it. Changing one count alone would part them.
    /// </summary>
    private static M3DestroyView Slime(string name) =>
        View(
            name,
            root => new M3SlimeDestroyView
            {
                partAnims = Tossed(root, M3SlimeDestroyView.DropCount, Shapes.Only("drop"), 0.55f, Green),
                partGleamAnims = Tossed(root, M3SlimeDestroyView.DropCount, Shapes.Only("dot"), 0.16f, White),
            }
        );

    private static M3DestroyView Jelly(string name) =>
        View(
            name,
            root =>
            {
                var layers = Substance.Jelly.Layers(1f);
                // The layers are on the object but do not start when it is enabled; the view gets
                // the same emitters in pSystems and has to play them.
                root.AddLayers([.. layers.Select(layer => layer.With(_ => layer.PlayOnEnable = false))]);
                return new M3ParticleDestroyView { pSystems = [.. layers] };
            }
        );

    private static M3DestroyView EmptyBox(string name) =>
        View(
            name,
            root =>
            {
                // This one word names the clip, the chart's trigger and the trigger that the view
                // is told to set. All three must agree, or the break would not start.
                const string Trigger = "break";
                var breaking = root.AddStage(Trigger, Substance.Wood.Layers(1f));
                // The event sits at the very end of the clip and tells the view that the animation
                // is over. It therefore needs the finished length, and comes after the layers are
                // added.
                breaking.Event<M3AnimatorDestroyView>(breaking.Length, view => view.AnimatorFinished());
                // While the box is whole the stage is switched off, so its layers do not show. The
                // trigger leads to the breaking clip from any state.
                var chart = new StateChart()
                    .State(Clip("whole").Active(StagePath, (0f, false)))
                    .State(breaking)
                    .FromAny(Trigger, When.Trigger(Trigger));
                return new M3AnimatorDestroyView
                {
                    animator = root.Add(new StateAnimator { Charts = [chart] }),
                    AnimatorTriggerName = Trigger,
                };
            }
        );

    // The backdrop is sorted over the blast, so it is only a faint halo.
    private static M3DestroyView Rocket(string name) =>
        View(
            name,
            root =>
            {
                // It gets 2.6 against the fire's 2.2, so its rim shows around the blast.
                var backdrop = root.AddStill("Backdrop", Shapes.Get("shock-wave"), new Vector2(2.6f));
                backdrop.Color = Orange;
                return new RocketExplosion
                {
                    darkBack = backdrop,
                    blowAddAnim = Smoke(root, 1.8f),
                    blowAnim = Fire(root, 2.2f),
                };
            }
        );
}
