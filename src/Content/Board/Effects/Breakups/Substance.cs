/*
 * Describes how each material looks when it breaks, as a function from the strength of the blow to
 * a stack of emitters, bottom layer first. Solid, Brittle, Liquid and Airy are the four recipes
 * that the fields fill in with shapes and colours, and Glinting wraps a finished one to put
 * sparkles on top. The functions build new emitters on each call, so one stack can be put under
 * one parent without being shared. No shape is looked up while the fields are set, since every
 * Shapes call sits inside a function that runs later.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Zentor.Content.Board.Effects.Kit;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Breakups;

/// <summary>What a thing is made of, as seen when it breaks.</summary>
/// <param name="Layers">Given the strength of the blow: 1 for the last life, less for a hit that it survives.</param>
internal sealed record Substance(string Name, Func<float, ParticleEmitter[]> Layers)
{
    public static readonly Substance Wood = Solid(nameof(Wood), () => Shapes.Splinters, 0.85f, Sand, Pine, Oak);
    public static readonly Substance Stone = Solid(nameof(Stone), () => Shapes.Crumbs, 0.58f, White, Steel, Lilac);
    public static readonly Substance Soil = Solid(nameof(Soil), () => Shapes.Crumbs, 0.48f, Pine, Earth, Oak);
    public static readonly Substance GoldOre = Solid(
            nameof(GoldOre),
            () => Shapes.Crumbs,
            0.48f,
            Pine,
            Earth,
            Gold,
            Yellow
        )
        .Glinting(Golden);
    public static readonly Substance Litter = Solid(
        nameof(Litter),
        () => Shapes.Confetti,
        0.46f,
        Lilac,
        Steel,
        Sand,
        Green,
        Red
    );
    public static readonly Substance Metal = Solid(nameof(Metal), () => Shapes.Shards, 0.48f, White, Steel, Gold)
        .Glinting(Golden);
    public static readonly Substance Pottery = Solid(
        nameof(Pottery),
        () => Shapes.Shards,
        0.56f,
        Sand,
        Color.Hex(0xF5A070),
        Color.Hex(0xCE6238)
    );
    public static readonly Substance Sponge = Solid(
        nameof(Sponge),
        () => Shapes.Crumbs,
        0.42f,
        White,
        Pink,
        Sand,
        Teal
    );
    /// <summary>
    /// Rainbow is handed over whole as the piece colours, while the White before it goes to the
    /// dust alone.
    /// </summary>
    public static readonly Substance Paper = Solid(nameof(Paper), () => Shapes.Confetti, 0.42f, White, Rainbow)
        .Glinting(Golden);
    public static readonly Substance Chain = Brittle(nameof(Chain), () => Shapes.Only("link"), Steel, White);
    public static readonly Substance Ice = Brittle(nameof(Ice), () => Shapes.Shards, Frost, White, Blue);
    public static readonly Substance Gilt = Brittle(nameof(Gilt), () => Shapes.Shards, Gold, Yellow, Sunlight);
    public static readonly Substance Honey = Liquid(nameof(Honey), Gold, Orange, Yellow);
    public static readonly Substance Jelly = Liquid(nameof(Jelly), Color.Hex(0xF250C0), Color.Hex(0xFFB4EC));
    public static readonly Substance Juice = Liquid(nameof(Juice), Red, Pink);
    public static readonly Substance Water = Liquid(nameof(Water), Teal, Frost, White);
    public static readonly Substance Leaves = Airy(nameof(Leaves), "leaf", Green, Foliage);
    /// <summary>
    /// The first Purple tints the cloud and the second one the leaves, so the repeat is needed.
    /// </summary>
    public static readonly Substance Thorns = Airy(nameof(Thorns), "leaf", Purple, Purple, Teal);
    public static readonly Substance Snow = Airy(nameof(Snow), "snowflake", White, White, Frost);
    public static readonly Substance Cloud = Airy(nameof(Cloud), "smoke_2", White, White, Lilac);
    public static readonly Substance Mist = Airy(nameof(Mist), "smoke_3", Lilac, Lilac, White);
    public static readonly Substance Love = Airy(nameof(Love), "heart", Pink, Red, Pink).Glinting(White, Pink);

    /// <summary>For what is collected rather than broken.</summary>
    public static readonly Substance Treasure = new(
        nameof(Treasure),
        _ => [Sunburst(2.8f, Gold, 0.45f), Ring(2.2f, Sunlight), Stars(6, 1.2f, Yellow, Gold), Sparkles(5, 1f, White)]
    );

    /// <summary>
    /// A last blow at strength 1 gives 9 pieces, and a hit at 0.4 gives 3.6, rounded to 4.
    /// </summary>
    private static int Pieces(float strength) => Scalar.RoundToInt(9f * strength);

    /// <summary>
    /// Dust lies under the flash and the pieces over both. Integer division keeps at least one puff
    /// however weak the hit: 9 pieces go with 5 puffs, 4 with 3, none with 1. Piece size follows
    /// the square root of the strength, so at 0.25 pieces are still half as wide, while the flash
    /// is down to a quarter.
    /// </summary>
    private static Substance Solid(string name, Func<Sprite[]> shapes, float size, Color dust, params Color[] colors) =>
        new(
            name,
            strength =>
                [
                    Puffs(Pieces(strength) / 2 + 1, 0.9f * strength, 0.75f, dust),
                    Flash(1.6f * strength, Sunlight, 0.14f),
                    Debris(shapes(), Pieces(strength), size * MathF.Sqrt(strength), colors),
                ]
        );

    /// <summary>
    /// The first colour tints the ring as well as being one of the piece colours, so at least one
    /// must be given or the index throws when the layers are built.
    /// </summary>
    private static Substance Brittle(string name, Func<Sprite[]> shapes, params Color[] colors) =>
        new(
            name,
            strength =>
                [
                    Ring(1.2f + strength, colors[0], 0.25f),
                    Flash(1.7f * strength, White, 0.14f),
                    Debris(shapes(), Pieces(strength), 0.6f * MathF.Sqrt(strength), colors),
                    Sparkles(3, 0.9f, White),
                ]
        );

    /// <summary>
    /// The change to the drops has to follow Debris, which has already given them a random angle
    /// and a spin that would spoil their alignment to the flight.
    /// </summary>
    private static Substance Liquid(string name, params Color[] colors) =>
        new(
            name,
            strength =>
                [
                    Splash(0.8f + strength, colors[0], 0.26f),
                    // A drop is drawn point up and flies round end first.
                    Debris(Shapes.Only("drop"), Pieces(strength), 0.5f, colors)
                        .With(drops => (drops.AlignToVelocity, drops.Rotation, drops.Spin) = (true, 90f, 0f)),
                ]
        );

    /// <summary>
    /// The cloud colour is kept apart from the piece colours, and only the puffs grow with
    /// strength; the pieces change in number, not in size.
    /// </summary>
    private static Substance Airy(string name, string shape, Color cloud, params Color[] colors) =>
        new(
            name,
            strength =>
                [
                    Puffs(Pieces(strength) / 2 + 1, 0.95f * strength, 0.65f, cloud),
                    Flutter(Shapes.Only(shape), Pieces(strength), 0.55f, 1.25f, colors),
                ]
        );

    /// <summary>
    /// Inside the new function, Layers still means that of the substance being copied, so the call
    /// reaches the old recipe and does not recurse. The sparkles stay at 4 whatever the strength.
    /// </summary>
    private Substance Glinting(params Color[] colors) =>
        this with
        {
            Layers = strength => [.. Layers(strength), Sparkles(4, 1f, colors)],
        };
}
