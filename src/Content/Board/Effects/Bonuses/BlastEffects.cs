/*
 * Builds the effects for bonuses appearing, bombs and the shovel going off, a glow on a cell and a
 * darkened screen. Create returns them as a list, taking each one's name from the names it is
 * given; most are a stack of emitters from the shared burst kit, with After holding back the
 * layers that must come later. Explosion sizes a blast from a single radius and serves both the
 * bomb and the pair of bombs. CellGlow and ScreenDark build a root of their own and put a
 * component on it that is given its sprite, colours and, for the glow, its times.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Shading;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Bonuses;

/// <summary>Bonuses being made, and bombs and the shovel going off.</summary>
internal static class BlastEffects
{
    /// <summary>
    /// The list is built in full on each call. A bomb's radius of 3 gives a shock wave of 6.6 and a
    /// blast of 3.9; two bombs with radius 5 give 11 and 6.5, and add a late ring and stars. In the
    /// prelevel booster the flash starts at 0.16 s, just before the closing ring's 0.2 s are over,
    /// so that the inward and outward halves join without a gap.
    /// </summary>
    public static IEnumerable<M3Effect> Create(M3EffectsNames names) =>
        [
            Effect(
                names.BonusCreate,
                Sunburst(4f, Yellow, 0.45f),
                Glow(2.6f, Gold),
                Ring(3f, Sunlight, 0.32f),
                Flash(2.2f, White, 0.16f),
                Stars(8, 1.6f, Golden)
            ),
            Effect(
                names.SpawnPrelevelBooster,
                ClosingRing(3f, Sunlight, 0.2f),
                Inrush(8, 1.7f, 0.2f, Golden),
                Sunburst(4f, Yellow, 0.45f).After(0.12f),
                Flash(2.4f, White).After(0.16f),
                Ring(2.8f, Sunlight).After(0.2f),
                Stars(9, 1.6f, Rainbow).After(0.2f)
            ),
            Effect(names.BombExplosion, Explosion(radius: 3f)),
            Effect(
                names.BombMerge,
                ClosingRing(4.5f, Orange, 0.35f),
                Inrush(3, 2.6f, 0.25f, Gold, Orange, Sunlight).EachSecondFor(0.4f, 30f)
            ),
            Effect(
                names.BombXBomb,
                [.. Explosion(radius: 5f), Ring(8f, Orange, 0.4f).After(0.12f), Stars(14, 5f, Golden).After(0.05f)]
            ),
            Effect(
                names.LineXLineActivate,
                Ring(4.2f, Frost),
                Cross(8f, 1.5f),
                Cross(1.5f, 8f),
                Flash(3.2f, White),
                Sparkles(10, 2.2f, Electric)
            ),
            Effect(
                names.ShovelHit,
                Puffs(7, 0.75f, 1.15f, Sand, White),
                Ring(3f, Sunlight),
                Blast(2.1f, 0.2f),
                Streaks(8, 1.7f, Golden),
                Stars(5, 1.5f, Yellow, Gold)
            ),
            CellGlow(names.CellGlow),
            ScreenDark(names.ScreenDark),
        ];

    /// <summary>A pane of shade that covers any window at any board scale.</summary>
    public static FlipBookSprite AddShade(this SceneObject root)
    {
        // The pane starts hidden and with no opacity, so whoever adds it has to both show it and
        // raise its alpha.
        var shade = root.AddStill("Shade", Sprites.White, new Vector2(200f)).Hidden();
        shade.Color = Shadow.WithAlpha(0f);
        return shade;
    }

    // Only the shock wave is as wide as the blast: the fire stays small, so that the player sees what it did.
    private static ParticleEmitter[] Explosion(float radius) =>
        [
            ShockWave(radius * 2.2f, Sunlight, 0.3f),
            Puffs(7, radius * 0.52f, radius * 0.66f, Lilac, White).After(0.07f),
            Puffs(9, radius * 0.58f, radius * 0.56f, Yellow, Gold, Orange)
                .With(fire => (fire.Lifetime, fire.EndTint) = ((0.28f, 0.42f), Color.Hex(0xFF7060))),
            Streaks(12, radius * 1.1f, Sunlight, Gold),
            Blast(radius * 1.3f, 0.22f),
        ];

    /// <summary>
    /// One spark of size 1, so width and height are its final size. A single call draws only one
    /// bar: the line combination calls it with 8 by 1.5 and again with 1.5 by 8 to get the cross.
    /// </summary>
    private static ParticleEmitter Cross(float width, float height) =>
        Still(Shapes.Spark, 1f, Frost, 0.3f, Envelopes.Pop, Envelopes.Solid).Scaled(width, height);

    private static M3CellGlowEffect CellGlow(string name)
    {
        // The layer of the cell marks, which the kite's target glow uses too.
        var root = Root(name).On(BoardLayers.CellMarks);
        return root.Add(
            new M3CellGlowEffect
            {
                cellGlow = root.AddSprite("Glow", Shapes.Get("cell-glow")).Scaled(1.08f).Hidden(),
                startColor = Gold,
                showDuration = 0.08f,
                fadeOutDuration = 0.35f,
                // Having no clip, the show would otherwise end at once, before the glow is lit.
                EndDelay = 1f,
            }
        );
    }

    private static M3ScreenDarkEffect ScreenDark(string name)
    {
        var root = Root(name);
        // The lowest order a short can hold, so that the pane sorts beneath whatever else shares
        // its layer. Root has to bring the SortingGroup that is required here.
        root.Require<SortingGroup>().SortingOrder = short.MinValue;
        // The start colour equals the one AddShade leaves on the pane, so the fade begins without
        // a jump; it ends at half opacity.
        return root.Add(
            new M3ScreenDarkEffect
            {
                black = root.AddShade(),
                startColor = Shadow.WithAlpha(0f),
                targetColor = Shadow.WithAlpha(0.5f),
            }
        );
    }
}
