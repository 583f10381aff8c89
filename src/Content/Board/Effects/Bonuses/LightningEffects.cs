/*
 * Builds the effect objects for the lightning bonus and its combinations, one for each name that
 * Create reads. Crackle supplies the charging layers and Discharge the burst; Create pairs them
 * with different reaches and colours, either as separate effects for charge and end or chained in
 * one effect by delaying the burst until the charge is over. Where the length is known only at
 * play time, Sustained plants a clip event that stretches the emitters through Prolong. Strike and
 * WithBonus build their own object trees, because their views need particular parts wired in.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.Lightning;
using Zentor.Board.Visualizer.Effects.Rays;
using Zentor.Content.Board.Effects.Interface;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Bonuses;

/// <summary>A lightning bonus charging, striking and spending itself, alone or in a combination.</summary>
internal static class LightningEffects
{
    /// <summary>
    /// The booster entry uses it twice, as the emission time of the crackle and as the delay of the
    /// discharge, so the burst starts as the charging stops.
    /// </summary>
    private const float BoosterSeconds = BoardPace.LightningBoosterSeconds;

    /// <summary>The effect of a combination is not told how long its strikes take: this is the longest they can.</summary>
    private const float ComboSeconds = 1.4f;

    /// <summary>
    /// The collection expression is evaluated at once, so a call builds the whole set even if the
    /// caller enumerates only part of it.
    /// </summary>
    public static IEnumerable<M3Effect> Create(M3EffectsNames names) =>
        [
            Strike(names.LightningStrike),
            Sustained(names.LightningMain, Crackle(1.7f, Electric)),
            Effect(names.LightningEnd, Discharge(2f, Electric)),
            Sustained(names.LightningXLightningMain, [.. Crackle(3f, [White, .. Rainbow]), ShakingOrb()]),
            Effect(names.LightningXLightningEnd, [ShockWave(11f, Frost, 0.34f), .. Discharge(4.2f, Rainbow)]),
            Effect(
                names.LightningBooster,
                [
                    .. Crackle(1.4f, Electric, BoosterSeconds),
                    .. Discharge(1.8f, Electric).Select(layer => layer.After(BoosterSeconds)),
                ]
            ),
            WithBonus(names.LightningXBonusActivate),
        ];

    /// <summary>
    /// Leave the seconds at zero only for layers that go through Sustained, since Prolong then sets
    /// their duration; the booster and WithBonus know their length and pass it. The glow and the
    /// ring get 1.7 times the reach, so a reach of 1.7 gives them 2.89.
    /// </summary>
    private static ParticleEmitter[] Crackle(float reach, Color[] colors, float seconds = 0f) =>
        [
            Glow(reach * 1.7f, Blue, 0.25f).EachSecondFor(seconds, 7f),
            Ring(reach * 1.7f, Frost, 0.35f).EachSecondFor(seconds, 4f),
            Forks(3, reach, colors).EachSecondFor(seconds, 36f),
            Sparkles(3, reach, colors).EachSecondFor(seconds, 16f),
        ];

    /// <summary>
    /// The colours given reach only the streaks and the stars, so a rainbow discharge still has
    /// electric forks, a frost ring and a white flash. The reach is multiplied per layer: 4.2 gives
    /// the ring 8.4, the forks 5.04 and the flash 5.88.
    /// </summary>
    private static ParticleEmitter[] Discharge(float reach, Color[] colors) =>
        [
            Ring(reach * 2f, Frost),
            Forks(8, reach * 1.2f, Electric),
            Streaks(10, reach, colors),
            Flash(reach * 1.4f, White),
            Stars(9, reach, colors),
        ];

    // Each copy of the orb lives for a few frames, a little off centre.
    private static ParticleEmitter ShakingOrb() =>
        Still(Shapes.Bonus("lightning"), 2f, White, 0.07f, Envelopes.Solid, Envelopes.Solid)
            .EachSecondFor(0f, 30f)
            .With(orb => orb.Radius = 0.05f);

    /// <summary>An effect whose layers keep emitting for the duration that it is given.</summary>
    private static M3BaseLightningEffectView Sustained(string name, ParticleEmitter[] layers)
    {
        // The duration is not known while the effect is being built, so an event at time zero of
        // the main clip reads it from the view when the clip plays.
        var effect = Effect<M3BaseLightningEffectView>(name, layers);
        effect.MainClip().Event<M3EffectView>(0f, Prolong);
        return effect;
    }

    private static void Prolong(M3EffectView effect)
    {
        // The end delay and the emission take the same value, so the effect is held for as long as
        // its layers emit.
        effect.EndDelay = effect.Duration;
        // Inactive children are included, so that a layer which is switched off at this moment
        // gets the duration too.
        foreach (var layer in effect.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            layer.DurationSeconds = effect.Duration;
    }

    private static M3LightningComboEffect WithBonus(string name)
    {
        var effect = Effect<M3LightningComboEffect>(
            name,
            [
                .. Crackle(2.2f, Electric, ComboSeconds),
                .. Discharge(2.4f, Golden).Select(layer => layer.After(ComboSeconds)),
            ]
        );
        // The clips below find these objects by path, so the names must match. The holder carries
        // the scale and the spin while its child carries the picture, which lets the main clip and
        // a colour clip run together without writing to the same object.
        var holder = effect.Stage().AddChild("Holder");
        holder.AddSprite("Orb", Shapes.Bonus("lightning"));
        // The orb pops up within 0.2 seconds, grows slowly until 1.28 and shrinks to nothing at
        // 1.4, the moment the delayed discharge begins. Over the same time it makes two full
        // turns, -720 degrees.
        effect
            .MainClip()
            .Scale(
                $"{StagePath}/Holder",
                (0f, 1f),
                (0.2f, 1.45f, Ease.OutBack),
                (ComboSeconds - 0.12f, 1.6f),
                (ComboSeconds, 0f, Ease.InBack)
            )
            .Rotation($"{StagePath}/Holder", (0f, 0f), (ComboSeconds, -720f, Ease.InQuad));

        // On the body, which is active from the start: an animator forgets what it was playing when it is enabled.
        var colorNames = Enum.GetValues<M3Color>()
            .Where(color => color != M3Color.Random)
            .Select(color => color.FindAnimationName());
        // There is one state for each colour that has an animation name; OfType drops the nulls. A
        // state only sets the orb's sprite at time zero, and its clip is named after ShowClip and
        // the colour, so the picture in Shapes must carry that colour name as well.
        effect.BodyAnimator = effect.Body!.Add(
            new ElementAnimator
            {
                States =
                [
                    .. colorNames
                        .OfType<string>()
                        .Select(color =>
                            (EditorState)
                                Clip($"{ShowClip}-{color}")
                                    .Sprite("Stage/Holder/Orb", (0f, Shapes.Bonus($"lightning_{color}")))
                        ),
                ],
            }
        );
        return effect;
    }

    private static ArcStrike Strike(string name)
    {
        var root = Root(name);
        var arc = root.AddChild("Arc");
        arc.Add(
            new LineRenderer
            {
                Sprite = Shapes.Get("arc"),
                WidthCurve = Curve.Linear((0f, 0.5f), (0.3f, 1f), (1f, 0.7f)),
            }
        );
        // Looping is switched on because a strike has no length of its own here, so the sparks at
        // the grip go on for as long as the strike is shown.
        var spark = Flash(1.15f, Frost, 0.16f).EachSecondFor(0f, 8f).With(flashes => flashes.Loop = true);
        return root.Add(
            new ArcStrike
            {
                Arc = arc.Add(
                    new LineWaveAnimator
                    {
                        AnimateWaving = true,
                        RandomOffset = true,
                        WavePattern = Jitter(),
                        Speed = 0.45f,
                        Segments = 1,
                    }
                ),
                Grip = root.AddChild("Grip").AddLayers(spark),
                Snap = root.AddChild("Snap").AddLayers(Flash(1.7f, White, 0.18f), Sparkles(3, 0.9f, Electric)),
            }
        );
    }

    // Its keys lie closer together than an arc's kinks, so that each kink jumps about by itself.
    private static Curve Jitter()
    {
        // The range has one more item than Keys, so there are 62 keys at 0, 1/61 and so on up to
        // exactly 1. Values run from -1.3 to just under 1.3: a draw of 0.5 gives 0. The fixed seed
        // makes each call return the same curve.
        const int Keys = 61;
        var noise = new Random(Keys);
        return Curve.Linear([
            .. Enumerable.Range(0, Keys + 1).Select(key => ((float)key / Keys, noise.NextSingle() * 2.6f - 1.3f)),
        ]);
    }
}
