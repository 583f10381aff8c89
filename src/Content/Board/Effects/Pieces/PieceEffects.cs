/*
 * Builds the effects that accompany single pieces: merging, swapping, portals, a change of
 * picture, generator flights, a heart's tail and a match with its surroundings. Create yields
 * those that go by a name in M3EffectsNames, while BombSpark and Firefly are called separately
 * with a name of the caller's choice. A builder makes a root object, adds sprites, reels or
 * emitters below it, and passes those same objects to the effect component, which drives them
 * through its fields. Clips find their targets by child name instead, so such names must stay in
 * step with the paths.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Effects;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Pieces;
using Zentor.Content.Board.Effects.Bonuses;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Pieces;

/// <summary>What goes with a piece as it merges, swaps, passes a portal, changes or is thrown.</summary>
internal static class PieceEffects
{
    /// <summary>
    /// Used with opposite signs: what goes with leaving sits this far below the centre, and what
    /// goes with arriving this far above it.
    /// </summary>
    private const float PortalOffset = 0.5f;

    /// <summary>
    /// Two entries are put together in place because they need no component with fields to fill;
    /// the rest have a builder each.
    /// </summary>
    public static IEnumerable<M3Effect> Create(M3EffectsNames names) =>
        [
            Merge(names.GravityMerge),
            Swap(names.Swap),
            TeleportIn(names.TeleportIn),
            Effect(
                names.TeleportOut,
                Ring(1.7f, Frost).Scaled(1f, 0.35f).At(0f, -PortalOffset),
                Sparkles(4, 0.8f, Electric).Toward(90f, 120f).At(0f, -PortalOffset)
            ),
            SpriteChange(names.SpriteChange),
            GeneratorFlyer(names.GeneratorFlyElement),
            HeartTail(names.HeartTail),
            Effect(
                names.MatchAround,
                Splash(3.2f, Teal, 0.3f),
                Ring(4.4f, Frost, 0.4f),
                Flash(2.4f, White),
                Debris(Shapes.Only("drop"), 12, 0.36f, Teal, Frost, White).Scaled(1.4f, 1.4f),
                Scatter(Shapes.Only("bubble"), 8, 0.55f, 2f, Frost, White)
            ),
        ];

    public static M3BombMatchSpawnEffect BombSpark(string name)
    {
        var root = Root(name);
        return root.Add(
            new M3BombMatchSpawnEffect
            {
                sparkAnim = root.AddReel("Spark", Reels.Swell(Shapes.Spark, 2.6f), Sunlight, Ring(2.3f, Gold)),
            }
        );
    }

    public static M3Firefly Firefly(string name)
    {
        var root = Root(name);
        var body = root.AddChild("Body");
        var holder = body.AddChild("Trail Holder");
        var trail = holder.AddChild("Trail");
        // A single frame is enough, as the streak does not change in itself. Its pivot is at the
        // left end, so stretching lengthens it away from that end and not to both sides.
        var streak = new[] { Shapes.Streak.FromLeftEnd() };
        var firefly = root.Add(
            new M3Firefly
            {
                body = body,
                trailHolder = holder,
                trail = trail,
                trail1Anim = trail.AddLoop("Shade", streak, Color.Black),
                trail0Anim = trail.AddLoop("Light", streak, Yellow),
                layer0Anim = body.AddLoop("Halo", Reels.Throb(Shapes.Glow, 1.9f, 0.4f), Gold),
                layer1Anim = body.AddLoop("Star", Reels.Throb(Shapes.Get("star"), 0.65f, 0.2f), Sunlight),
            }
        );
        // The holder is stretched to half the distance that the streak must cover.
        firefly.trail0Anim.Sprite.Size = firefly.trail1.Size = new Vector2(2f, 0.6f);
        // The default material is copied first, since setting the colour on it directly would
        // change everything else that is drawn with it.
        firefly.trail1.Material = Material.Default.Copy().SetColor(Material.ColorProperty, White.WithAlpha(0.2f));
        return firefly;
    }

    /// <summary>
    /// The body gets its material here but no picture.
    /// </summary>
    private static M3MergeEffect Merge(string name)
    {
        var root = new SceneObject(name);
        var body = root.AddSprite("Body");
        body.Material = GravityEffect.CreateMaterial();
        return root.Add(new M3MergeEffect { Body = body }).Ungrouped();
    }

    // It is taken away as soon as the swap ends, so its sparkles are as brief as that.
    private static M3SwapEffect Swap(string name)
    {
        // The two values are set together through a tuple: lifetimes from 0.14 to 0.2 seconds, and
        // a radius of 0.45.
        var sparkles = Sparkles(7, 0.7f, Golden).With(layer => (layer.Lifetime, layer.Radius) = ((0.14f, 0.2f), 0.45f));
        // The emitter added as a layer and the one given to the effect must be the same object, or
        // the effect would steer particles that are not in its scene.
        return Root(name).AddLayers(sparkles).Add(new M3SwapEffect { SwapParticles = sparkles });
    }

    private static M3TeleportInEffect TeleportIn(string name)
    {
        var root = Root(name);
        var flare = root.AddReel(
            "Flare",
            Reels.Swell(Shapes.Glow, 1.3f, 0.55f),
            Sunlight,
            Ring(1.7f, Gold).Scaled(1f, 0.35f),
            Sparkles(4, 0.8f, Golden).Toward(-90f, 120f)
        );
        // The ring and sparkles are layers of the flare's own part, so this one move lifts all of
        // them together.
        flare.At(0f, PortalOffset);
        return root.Add(new M3TeleportInEffect { particlesAnimator = flare });
    }

    private static M3SpriteChangeEffect SpriteChange(string name)
    {
        var root = new SceneObject(name);
        var (first, second) = (root.AddSprite("First"), root.AddSprite("Second"));
        // The change works like turning a card. The first sprite narrows to zero width at 0.14
        // seconds while growing to 1.15 of its height, and the second opens from that same shape
        // until 0.35. Because both have no width at 0.14, the exchange itself is not seen;
        // altering that time in one line and not the other would show a gap or both at once.
        var clip = root.AddStage(ShowClip, [Ring(1.8f, White, 0.25f).After(0.1f)])
            .Scale("First", (0f, 1f), (0.14f, 0f, 1.15f, Ease.InQuad))
            .Scale("Second", (0.14f, 0f, 1.15f), (0.35f, 1f, Ease.OutBack));
        return root.Add(
                new M3SpriteChangeEffect
                {
                    firstSprite = first,
                    secondSprite = second,
                    RenderersToOrder = [first, second],
                    Animator = root.Add(new ElementAnimator { States = [clip] }),
                    AnimationName = ShowClip,
                }
            )
            .Ungrouped();
    }

    private static M3GeneratorFlyEffect GeneratorFlyer(string name)
    {
        var root = Root(name);
        root.AddTrail(0.7f, 0.22f, White, Frost);
        root.AddLayers(Wake(2f, Electric).Scaled(0.7f, 0.7f));
        var body = root.AddSprite("Body").Scaled(KiteEffects.FlyerScale * 0.85f);
        // The renderers are collected last, once the trail, wake and body are in place. Anything
        // added to the root after this would be missing from the list and so left out of the
        // ordering.
        return root.Add(
            new M3GeneratorFlyEffect
            {
                Body = body,
                OrderableRenderers = root.GetAllInChildren<Renderer>(includeInactive: true),
            }
        );
    }

    private static M3HearthTailView HeartTail(string name)
    {
        var root = Root(name);
        // The pivot is a tenth of the way up, so with a height of 2.4 the tail reaches 2.16 above
        // its position and 0.24 below it. It starts hidden.
        var tail = root.AddSprite("Tail", Shapes.Get("drop").With(pivot: new Vector2(0.5f, 0.1f))).Hidden();
        (tail.Size, tail.Color, tail.Material) = (new Vector2(1.3f, 2.4f), Color.Hex(0xC03860), Material.Additive);
        // The effect is placed above the heart that it follows.
        tail.At(0f, -0.4f);
        // The hidden sprite is handed over as the body, which leaves showing it to the effect.
        return root.Add(new M3HearthTailView { body = tail });
    }
}
