/*
 * Builds what a kite shows from take-off to landing, along with its shadow and the flyers a honey
 * pot throws. Create lists the effects by name: plain bursts for the start and the hit, bursts on
 * a combo component for the combinations, and separate builders for the flying kite and the two
 * target marks. FlyerShadow and HoneyPotKites are made apart from that list. The kite and its
 * shadow take their size from FlyerScale, so they change together.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Kites;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Bonuses;

/// <summary>A kite's take-off, flight, target and landing.</summary>
internal static class KiteEffects
{
    /// <summary>Whatever flies along a path is enlarged by 1.4; this brings it back to a little over a cell.</summary>
    public const float FlyerScale = 0.82f;

    /// <summary>
    /// Sets both how many arrows are made and the angle between them.
    /// </summary>
    private const int ArrowCount = 4;

    public static IEnumerable<M3Effect> Create(M3EffectsNames names) =>
        [
            // It plays on each of the four neighbours, and must not hide them as they pop.
            Effect(names.KiteStart, Swirl(1.5f, White, 0.28f), Puffs(3, 0.5f, 0.9f, White, Frost)),
            Effect<M3KiteComboEffect>(
                names.KiteXBonusActivate,
                [.. Gust(2f), Flash(2.4f, White), Stars(7, 1.9f, Golden)]
            ),
            Effect<M3KiteComboEffect>(
                names.KiteXKiteActivate,
                [.. Gust(2.6f), Flash(2.6f, White), Flutter(Shapes.Confetti, 16, 0.55f, 2.6f, Rainbow)]
            ),
            Effect(
                names.KiteHit,
                Ring(2.8f, White),
                Streaks(8, 1.6f, Golden),
                Blast(2.3f, 0.2f),
                Flutter(Shapes.Confetti, 9, 0.46f, 1.5f, Rainbow)
            ),
            Flyer(names.Rocket, cargo: null),
            Flyer(names.KiteWithLineBonus, Shapes.Bonus("spring_horizontal")),
            TargetGlow(names.KiteTarget),
            TargetArrows(names.KiteArrowTarget),
        ];

    /// <summary>
    /// The shadow is drawn at 0.738, nine tenths of the flyer's own scale, as a flat silhouette at
    /// 0.3 opacity.
    /// </summary>
    public static M3NativeKiteEffect FlyerShadow(string name)
    {
        var root = new SceneObject(name);
        var shadow = root.AddSprite("Shadow", Shapes.Bonus("kite").Without("aura")).Scaled(FlyerScale * 0.9f);
        (shadow.Material, shadow.Color) = (Material.Silhouette, Shadow.WithAlpha(0.3f));
        var effect = root.Add(new M3NativeKiteEffect { OrderableRenderers = [shadow] }).Ungrouped();
        // One order lower, so that the shadow falls beneath what would otherwise share its order.
        shadow.SortingOrder--;
        return effect;
    }

    /// <summary>What a honey pot throws: a bee, and the drop that falls after it.</summary>
    public static IEnumerable<M3HoneyPotKiteEffect> HoneyPotKites() =>
        [
            HoneyPotKite("Honey Pot Kite", Shapes.Bonus("honey_kite"), 1.1f),
            HoneyPotKite("Honey Pot Kite Blob", Shapes.Get("honey-drop"), 0.6f),
        ];

    /// <summary>
    /// The swirl and the ring grow with the reach: 2 gives 3.6 and 4, while the 2.6 of two kites
    /// gives 4.68 and 5.2.
    /// </summary>
    private static ParticleEmitter[] Gust(float reach) =>
        [Swirl(reach * 1.8f, White), Ring(reach * 2f, Frost), Puffs(6, 0.4f + reach * 0.15f, reach, White, Frost)];

    /// <summary>
    /// With null for cargo the kite flies alone; otherwise the picture hangs below it.
    /// </summary>
    private static M3NativeKiteEffect Flyer(string name, Sprite? cargo)
    {
        var root = Root(name).On(BoardLayers.Flying);
        root.AddTrail(0.7f, 0.35f, White, Pink);
        root.AddLayers(Wake(2f, Rainbow).Scaled(0.7f, 0.7f));
        // Cargo and kite both hang here, so they swing as one and are the renderers handed to the
        // effect; the trail and the wake stay on the root, outside that set. Both sprites must be
        // in place before the renderers are gathered at the end.
        var sway = root.AddChild("Sway");
        if (cargo is not null)
            sway.AddSprite("Cargo", cargo).Scaled(FlyerScale * 0.75f).At(0f, -0.45f);
        sway.AddSprite("Kite", Shapes.Bonus("kite")).Scaled(FlyerScale);
        // The clip looks the child up by the name Sway. It swings from -12 to 12 degrees in 0.18 s
        // and back again, so a full sway takes 0.36 s.
        root.Add(new ElementAnimator { Clip = Clip("fly").Rotation("Sway", (0f, -12f), (0.18f, 12f)).PingPong() });

        // Only the kite goes when it lands: its trail and its wake die away by themselves.
        return root.Add(
            new M3NativeKiteEffect { OrderableRenderers = sway.GetAllInChildren<Renderer>(includeInactive: true) }
        );
    }

    private static M3KiteTargetEffect TargetGlow(string name)
    {
        // Drawn with the marks on cells, not in the flying layer the kite itself uses.
        var root = Root(name).On(BoardLayers.CellMarks);
        return root.Add(
            new M3KiteTargetEffect
            {
                cellGlow = root.AddStill("Glow", Shapes.Get("cell-glow"), new Vector2(1.4f)),
                startColor = Yellow,
                showDuration = 0.25f,
                effectorMaxAlpha = 1f,
                effectorMinAlpha = 0.5f,
            }
        );
    }

    private static M3KiteArrowsTargetEffect TargetArrows(string name)
    {
        var root = Root(name);
        var container = root.AddChild("Arrows");
        // All the arrows share this reel. Its offset runs from 1.5 in to 0.72, and since OutBack
        // passes 1 before it settles, an arrow dips a little closer and springs back; a clamped
        // lerp would cut that dip off.
        var closingIn = Reels.Frames(
            Shapes.Get("arrow"),
            0.3f,
            t =>
                (
                    new Vector2(0f, Scalar.LerpUnclamped(1.5f, 0.72f, Ease.OutBack.Evaluate(t))),
                    0.6f * Ease.OutCubic.Evaluate(t)
                )
        );
        // Made before the loop, which fills its list of arrows.
        var effect = root.Add(new M3KiteArrowsTargetEffect { container = container });
        for (var i = 0; i < ArrowCount; i++)
        {
            var arrow = container.AddReel($"Arrow {i}", closingIn, White);
            // The reel moves an arrow along its own y axis only, so turning the object picks the
            // side it comes from. The half step puts the four at 45, 135, 225 and 315 degrees, on
            // the diagonals of the cell.
            arrow.Object.LocalRotation = (i + 0.5f) * 360f / ArrowCount;
            effect.arrowAnimators.Add(arrow);
        }
        return effect;
    }

    private static M3HoneyPotKiteEffect HoneyPotKite(string name, Sprite picture, float size)
    {
        // A bare object, without the flying layer that Flyer sets on its root. The bee and the
        // drop get the same wake, whatever the size of their picture.
        var root = new SceneObject(name).AddLayers(Wake(1.2f, Gold, Yellow));
        return root.Add(new M3HoneyPotKiteEffect { sprites = [root.AddStill("Body", picture, new Vector2(size))] })
            .Ungrouped();
    }
}
