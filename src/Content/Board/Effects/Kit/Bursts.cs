/*
 * Makes the emitters that effects are composed of, and the small changes that can be chained onto
 * them. Still is the base of the single pictures and Scatter of most of the flung pieces; both go
 * through Layer, which gives the emitter a scene object of its own. The chained methods change
 * that same emitter and return it, so a later one overrides what an earlier one set. Seconds works
 * out how long a finished stack lasts, which EffectKit uses for the length of its clip.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using static Zentor.Content.Board.Effects.Kit.Envelopes;

namespace Zentor.Content.Board.Effects.Kit;

/// <summary>
/// The layers that effects are stacked from, bottom first. Each is an emitter, even a single flash: it then needs no
/// clip, knows its own length and leaves nothing to reset. Sizes are widths in board units, of which a cell has 1.28.
/// </summary>
internal static class Bursts
{
    /// <summary>
    /// Scatter multiplies the reach by this for the launch speed and also sets it as the drag. When
    /// drag slows a piece in proportion to its speed, the distance covered tends to speed divided
    /// by drag, so the two cancel: for a reach of 1, speeds of 3 to 6 carry pieces 0.5 to 1 unit
    /// from where they start. Using one constant for both keeps the reach true if it is changed.
    /// </summary>
    private const float AirDrag = 6f;
    private static readonly Spread AnyAngle = (0f, 360f);

    /// <summary>One picture that stays where it is.</summary>
    public static ParticleEmitter Still(
        Sprite sprite,
        float size,
        Color color,
        float seconds,
        Curve growth,
        Curve opacity
    ) =>
        Layer(
            sprite.Name,
            new()
            {
                Sprite = sprite,
                Burst = 1,
                Speed = 0f,
                Size = size,
                Color = color,
                Lifetime = seconds,
                SizeOverLifetime = growth,
                AlphaOverLifetime = opacity,
            }
        );

    /// <summary>
    /// Size is constant here, so the opacity has to do the fading.
    /// </summary>
    public static ParticleEmitter Glow(float size, Color color, float seconds = 0.3f) =>
        Still(Shapes.Glow, size, color, seconds, Solid, FadeOut).Additive();

    /// <summary>
    /// Pop ends at zero size, so the picture can stay opaque and still not vanish abruptly. Turning
    /// by 0 gives no spin but still picks a random angle, which keeps repeated flashes from looking
    /// alike.
    /// </summary>
    public static ParticleEmitter Flash(float size, Color color, float seconds = 0.2f) =>
        Still(Shapes.Get("flash"), size, color, seconds, Pop, Solid).Turning(0f);

    public static ParticleEmitter Blast(float size, float seconds = 0.26f) =>
        Still(Shapes.Get("blast"), size, Color.White, seconds, Pop, Solid).Turning(40f);

    public static ParticleEmitter Splash(float size, Color color, float seconds = 0.24f) =>
        Still(Shapes.Get("splash"), size, color, seconds, Pop, Solid).Turning(0f);

    /// <summary>
    /// Expand ends at full width, so the ring must fade out or it would disappear at its largest.
    /// </summary>
    public static ParticleEmitter Ring(float size, Color color, float seconds = 0.3f) =>
        Still(Shapes.Get("ring"), size, color, seconds, Expand, FadeOut);

    /// <summary>
    /// The reverse of Ring: it fades in while wide and shrinks to a tenth of its size, where it can
    /// end while still opaque.
    /// </summary>
    public static ParticleEmitter ClosingRing(float size, Color color, float seconds) =>
        Still(Shapes.Get("ring"), size, color, seconds, Contract, FadeIn);

    public static ParticleEmitter ShockWave(float size, Color color, float seconds = 0.38f) =>
        Still(Shapes.Get("shock-wave"), size, color, seconds, Expand, FadeOut);

    /// <summary>
    /// Breath brings the rays up from nothing and back, while they widen and turn slowly.
    /// </summary>
    public static ParticleEmitter Sunburst(float size, Color color, float seconds = 0.55f) =>
        Still(Shapes.Get("rays"), size, color, seconds, Expand, Breath).Turning(70f);

    /// <summary>
    /// The minus sign makes it turn the other way from the single pictures with a positive rate.
    /// </summary>
    public static ParticleEmitter Swirl(float size, Color color, float seconds = 0.4f) =>
        Still(Shapes.Get("swirl"), size, color, seconds, Expand, FadeOut).Turning(-620f);

    /// <summary>A picture at its own size, springing up from nothing.</summary>
    public static ParticleEmitter Sprout(Sprite sprite, float seconds) =>
        Still(sprite, sprite.Bounds.Width, Color.White, seconds, Spring, Solid);

    /// <summary>Pieces that are flung out and slow to a halt at about <paramref name="reach"/>.</summary>
    public static ParticleEmitter Scatter(Sprite[] shapes, int count, float size, float reach, params Color[] colors) =>
        Layer(
            shapes[0].Name,
            new()
            {
                Variants = shapes,
                Palette = colors,
                Burst = count,
                Size = (size * 0.65f, size),
                Lifetime = (0.35f, 0.55f),
                Speed = (reach * AirDrag * 0.5f, reach * AirDrag),
                Drag = AirDrag,
                Radius = reach * 0.15f,
                SizeOverLifetime = Pop,
                AlphaOverLifetime = Solid,
            }
        );

    /// <summary>
    /// Sparkles widen a little with the reach, so that far-flung ones do not look lost: a reach of
    /// 1 gives up to 0.58 and a reach of 3 up to 0.74.
    /// </summary>
    public static ParticleEmitter Sparkles(int count, float reach, params Color[] colors) =>
        Scatter([Shapes.Spark], count, 0.5f + reach * 0.08f, reach, colors);

    public static ParticleEmitter Stars(int count, float reach, params Color[] colors) =>
        Scatter(Shapes.Only("star"), count, 0.48f + reach * 0.07f, reach, colors).Turning(260f);

    /// <summary>
    /// Gravity is negative so that smoke drifts up, against the positive values that pull Debris
    /// and Flutter down.
    /// </summary>
    public static ParticleEmitter Puffs(int count, float size, float reach, params Color[] colors) =>
        Scatter(Shapes.Smoke, count, size, reach, colors).Turning(60f).With(puffs => puffs.Gravity = -1.5f);

    /// <summary>
    /// Streaks point along their flight, so they take no random turn, and their lifetime is cut
    /// below that of Scatter. Inrush builds on them with a negative speed and no drag, which would
    /// stop them short: a radius of 2 over 0.4 seconds gives a speed of -5, just enough to reach
    /// the centre in the longest life.
    /// </summary>
    public static ParticleEmitter Streaks(int count, float reach, params Color[] colors) =>
        Scatter([Shapes.Streak], count, 0.5f + reach * 0.3f, reach, colors)
            .With(streaks => (streaks.AlignToVelocity, streaks.Lifetime) = (true, (0.22f, 0.36f)));

    /// <summary>Streaks that rush in to the centre.</summary>
    public static ParticleEmitter Inrush(int count, float radius, float seconds, params Color[] colors) =>
        Streaks(count, radius, colors)
            .With(streaks =>
                (streaks.Radius, streaks.Speed, streaks.Drag, streaks.Lifetime) = (
                    radius,
                    -radius / seconds,
                    0f,
                    (seconds * 0.7f, seconds)
                )
            );

    /// <summary>Forks of lightning that stand out from the centre for an instant.</summary>
    public static ParticleEmitter Forks(int count, float length, params Color[] colors) =>
        Layer(
            "Forks",
            new()
            {
                Variants = [.. Shapes.Bolts.Select(bolt => bolt.FromLeftEnd())],
                Palette = colors,
                Burst = count,
                Size = (length * 0.6f, length),
                Speed = 1.5f,
                Radius = 0.2f,
                AlignToVelocity = true,
                Lifetime = (0.09f, 0.18f),
            }
        );

    /// <summary>Heavy pieces that hop up, tumble and fall.</summary>
    public static ParticleEmitter Debris(Sprite[] shapes, int count, float size, params Color[] colors) =>
        Layer(
                shapes[0].Name,
                new()
                {
                    Variants = shapes,
                    Palette = colors,
                    Burst = count,
                    Size = (size * 0.72f, size),
                    Lifetime = (0.48f, 0.66f),
                    Speed = (3.2f, 6f),
                    Arc = 290f,
                    Drag = 2.2f,
                    Gravity = 13f,
                    Radius = (0.1f, 0.35f),
                    VelocityOverLifetime = new Vector3(0f, 1f, 0f),
                    SizeOverLifetime = Dwindle,
                    AlphaOverLifetime = Solid,
                }
            )
            .Turning(420f);

    /// <summary>Light pieces that are blown out and then drift down.</summary>
    public static ParticleEmitter Flutter(Sprite[] shapes, int count, float size, float reach, params Color[] colors) =>
        Scatter(shapes, count, size, reach, colors)
            .Turning(220f)
            .With(pieces => (pieces.Gravity, pieces.Lifetime, pieces.SizeOverLifetime) = (3f, (0.5f, 0.75f), Dwindle));

    /// <summary>Sparkles left in the world behind something that moves, so many for each unit that it travels.</summary>
    public static ParticleEmitter Wake(float density, params Color[] colors) =>
        Sparkles(0, 0.45f, colors)
            .With(wake => (wake.RateOverDistance, wake.Loop, wake.WorldSpace) = (density, true, true));

    /// <summary>
    /// Adds to the delay already there, so calls add up: 0.1 and then 0.2 make 0.3.
    /// </summary>
    public static ParticleEmitter After(this ParticleEmitter layer, float seconds) =>
        layer.With(_ => layer.DelaySeconds += seconds);

    /// <summary>
    /// An arc below 360 also has a meaning in EffectKit.Breakup, which hands just such layers to
    /// the destroy view to be thrown the way of the hit.
    /// </summary>
    public static ParticleEmitter Toward(this ParticleEmitter layer, float degrees, float arc) =>
        layer.With(_ => (layer.Direction, layer.Arc) = (degrees, arc));

    /// <summary>After its first burst, the layer keeps emitting so many a second.</summary>
    public static ParticleEmitter EachSecondFor(this ParticleEmitter layer, float seconds, float rate) =>
        layer.With(_ => (layer.Rate, layer.DurationSeconds) = (rate, seconds));

    public static ParticleEmitter Additive(this ParticleEmitter layer) =>
        layer.With(_ => layer.Material = Material.Additive);

    /// <summary>
    /// Runs the change on the emitter itself, not on a copy, which is why the methods above can
    /// ignore the argument and use the layer they captured.
    /// </summary>
    public static ParticleEmitter With(this ParticleEmitter layer, Action<ParticleEmitter> change)
    {
        change(layer);
        return layer;
    }

    /// <summary>When the last particle of the layers has died.</summary>
    public static float Seconds(this IEnumerable<ParticleEmitter> layers) =>
        layers.Max(layer => layer.DelaySeconds + layer.DurationSeconds + layer.Lifetime.Max);

    /// <summary>
    /// A single picture spins at exactly the given rate, while several pieces each get a rate
    /// between its negative and positive, so that they tumble both ways: 420 gives Debris -420 to
    /// 420. Burst is read at the time of the call, so it must be set before this.
    /// </summary>
    private static ParticleEmitter Turning(this ParticleEmitter layer, float degreesPerSecond) =>
        layer.With(_ =>
            (layer.Rotation, layer.Spin) = (
                AnyAngle,
                (layer.Burst == 1 ? degreesPerSecond : -degreesPerSecond, degreesPerSecond)
            )
        );

    /// <summary>
    /// The emitter's object takes the name of its picture or kind. EffectKit later puts that object
    /// under a stage, so the same layer should not be handed to two effects.
    /// </summary>
    private static ParticleEmitter Layer(string name, ParticleEmitter emitter) => new SceneObject(name).Add(emitter);
}
