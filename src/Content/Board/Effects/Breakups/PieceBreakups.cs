/*
 * Builds the destroy views of marbles, bonuses and colour-bound obstacles out of particle layers,
 * for DestroyViewCatalog to put into a configuration. Views that take a piece's colour go through
 * Colored, which separates the layers to be tinted from those that keep their own colours. The
 * others have fixed colours and use Breakup directly, except the lightning, whose view needs an
 * animator with a named state.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.DestroyViews;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Breakups;

/// <summary>The ends of marbles, of bonuses and of obstacles that break in their own colour.</summary>
internal static class PieceBreakups
{
    /// <summary>A marble swells for a moment before it pops.</summary>
    private const float SwellSeconds = 0.05f;

    // Dozens play at once, so it is nine small sprites and none of them additive.
    public static M3DestroyView Marble(string name, ColorsConfig colors, bool feathered)
    {
        // No colours are given for the pieces, because Colored makes them white for tinting. Both
        // variants throw six; the feathered one mixes a feather in among the shards.
        var pieces = feathered
            ? Debris([Shapes.Get("feather"), .. Shapes.Shards], 6, 0.6f)
            : Debris(Shapes.Shards, 6, 0.54f);
        return Colored(
            name,
            colors,
            [Splash(1.5f, White, 0.22f), pieces],
            Ring(1.8f, White, 0.22f),
            Flash(1.05f, White, 0.2f)
        );
    }

    /// <summary>
    /// It takes no colour configuration: its rainbow is fixed, so it skips Colored and with it the
    /// short delay for the swelling.
    /// </summary>
    public static M3DestroyView Chameleon() =>
        Breakup(
            "Chameleon Destroy",
            Splash(1.5f, Lime, 0.22f),
            Ring(1.75f, White, 0.24f),
            Debris(Shapes.Shards, 9, 0.54f, Rainbow)
        );

    /// <summary>
    /// The water layers stand in the tinted group, so their own colour gives way to the piece's,
    /// while the steel and white shards stay as they are.
    /// </summary>
    public static M3DestroyView Paint(ColorsConfig colors) =>
        Colored("Paint Destroy", colors, Substance.Water.Layers(1f), Debris(Shapes.Shards, 4, 0.45f, Steel, White));

    /// <summary>
    /// Only the petals take the piece's colour; the dust and crumbs of the ground keep their
    /// browns.
    /// </summary>
    public static M3DestroyView Flowers(ColorsConfig colors) =>
        Colored(
            "Flowers Destroy",
            colors,
            [Flutter(Shapes.Only("petal"), 9, 0.42f, 1.2f)],
            Puffs(4, 0.6f, 0.7f, Pine),
            Debris(Shapes.Crumbs, 5, 0.42f, Earth, Oak)
        );

    /// <summary>These are slight: the show is the bonus's effect, which may start some time later.</summary>
    public static (M3DestroyView View, M3ElementKind[] Kinds)[] Bonuses() =>
        [
            (
                Breakup(
                    "Bomb Destroy",
                    Puffs(4, 0.7f, 0.7f, Lilac, White),
                    Debris(Shapes.Shards, 6, 0.45f, Steel, Color.Hex(0x6B7FA8)),
                    Blast(1.6f, 0.18f)
                ),
                [M3ElementKind.EvoBomb2, M3ElementKind.EvoBomb3, M3ElementKind.EvoBomb4, M3ElementKind.EvoBombRandom]
            ),
            // Nothing of a spring's falls, because the view is turned for a vertical one.
            (
                Breakup(
                    "Spring Destroy",
                    Ring(1f, Sunlight).Scaled(1.4f, 2.2f),
                    Flash(1f, White).Scaled(3.4f, 1.6f),
                    Sparkles(6, 1.1f, Golden)
                ),
                [M3ElementKind.Spring]
            ),
            (
                Breakup("Kite Destroy", Flash(1.3f, White, 0.15f), Flutter(Shapes.Confetti, 5, 0.3f, 1f, Rainbow)),
                [M3ElementKind.Kite]
            ),
            (Lightning(), [M3ElementKind.Lightning]),
        ];

    /// <summary>
    /// The clip takes its name from the view's own constant, so that the view can find the state by
    /// that name.
    /// </summary>
    private static M3LightningDestroyView Lightning()
    {
        var root = Root("Lightning Destroy");
        var clip = root.AddStage(
            M3LightningDestroyView.DestroyStateName,
            [Ring(2.6f, Frost), Forks(6, 1.5f, Electric), Sparkles(6, 1.2f, Electric)]
        );
        return root.AddDestroyView(
            new M3LightningDestroyView { Animator = root.Add(new ElementAnimator { States = [clip] }) }
        );
    }

    /// <summary>
    /// The tinted layers are those that the view recolours; the plain ones are only shown. A
    /// marble, for example, has its splash and pieces tinted, while its ring and flash stay white.
    /// </summary>
    private static ColorizeDestroyView Colored(
        string name,
        ColorsConfig colors,
        ParticleEmitter[] tinted,
        params ParticleEmitter[] plain
    )
    {
        // White with an empty palette leaves nothing of the layer's own colour to mix with the one
        // it receives later.
        foreach (var layer in tinted)
            (layer.Color, layer.Palette) = (White, []);
        // Both groups are delayed alike, by 0.05 seconds, so the whole burst waits for the
        // swelling and its layers keep their timing to one another.
        var view = Breakup<ColorizeDestroyView>(
            name,
            [.. tinted.Concat(plain).Select(layer => layer.After(SwellSeconds))]
        );
        (view.Colors, view.ColorizeParticles) = (colors, tinted);
        return view;
    }
}
