/*
 * Makes the two combination effects as library entries, each paired with its length in seconds.
 * Whirl does the work for both: it stacks the particle layers, hangs two sprites on an orbit
 * object and writes a clip that moves them by their object paths. Particles and clip are timed
 * from the same length, so that everything meets at its end.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Content.Board.Effects.Interface;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Bonuses;

/// <summary>Two bonuses whirling round each other and colliding, just as their combination goes off.</summary>
internal static class ComboEffects
{
    public const string Common = "Common Combo";
    /// <summary>
    /// Within this class the name hides the palette's colour array, which is why that one is
    /// written Hues.Rainbow.
    /// </summary>
    public const string Rainbow = "Rainbow Combo";

    public static IEnumerable<M3EffectLibrary.EffectInfo> Create() =>
        [
            Whirl(Common, seconds: 0.45f, turns: 1, Gold, Golden),
            Whirl(Rainbow, seconds: 0.7f, turns: 2, Purple, Hues.Rainbow),
        ];

    private static M3EffectLibrary.EffectInfo Whirl(string name, float seconds, int turns, Color light, Color[] sparks)
    {
        // Delays are counted back from the end: with 0.45 s, sparks are emitted for 0.23 s, the
        // ring closes from 0.2 s and the flash starts at 0.43 s. A length under 0.25 s would make
        // the ring's delay negative.
        var effect = Effect<M3ComboCommonEffect>(
            name,
            Sunburst(5f, light, seconds + 0.1f),
            Still(Shapes.Glow, 3.4f, light, seconds, Envelopes.Expand, Envelopes.Solid).Additive(),
            Inrush(4, 2.6f, 0.22f, sparks).EachSecondFor(seconds - 0.22f, 40f),
            ClosingRing(4.4f, Sunlight, 0.25f).After(seconds - 0.25f),
            Flash(3.2f, White, 0.16f).After(seconds - 0.02f)
        );
        var orbit = effect.Stage().AddChild("Orbit");
        (effect.spriteOne, effect.spriteTwo) = (orbit.AddSprite("One"), orbit.AddSprite("Two"));

        // The clip finds its objects by path, so these names must match the children added above.
        const string Orbit = $"{StagePath}/Orbit";
        var clip = effect
            .MainClip()
            .Rotation(Orbit, (0f, 0f), (seconds, -360f * turns, Ease.InQuad))
            .Active(Orbit, (0f, true), (seconds, false));
        // The parts move 0.8 to either side by 40% of the time, then fall back to the centre. Each
        // turns against the orbit by the same angle and easing, so the pictures stay upright while
        // they circle.
        foreach (var (part, side) in new[] { ("One", -0.8f), ("Two", 0.8f) })
        {
            clip.Position(
                    $"{Orbit}/{part}",
                    (0f, 0f, 0f),
                    (seconds * 0.4f, side, 0f, Ease.OutCubic),
                    (seconds, 0f, 0f, Ease.InCubic)
                )
                .Scale($"{Orbit}/{part}", (0f, 1f), (seconds * 0.4f, 1.35f, Ease.OutCubic), (seconds, 1.1f))
                .Rotation($"{Orbit}/{part}", (0f, 0f), (seconds, 360f * turns, Ease.InQuad));
        }
        return new(effect, seconds);
    }
}
