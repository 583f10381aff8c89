/*
 * Adds star-shaped particle emitters to pieces. AddSparkles builds a looping emitter that waits to
 * be played. AddGlints reuses it at 0.7 stars a second and sets PlayOnEnable, so its glints need
 * no call from a view.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Content.Board.Pieces.Parts;

/// <summary>The glitter of pieces.</summary>
public static class Sparkles
{
    /// <summary>
    /// Size over a star's life: it grows from nothing to full at 35% and shrinks back to nothing,
    /// so stars neither pop in nor out. A star that lives 0.6 s peaks at 0.21 s.
    /// </summary>
    private static readonly Curve Twinkle = new([new(0f, 0f), new(0.35f, 1f), new(1f, 0f)]);

    /// <summary>Stars that come and go over a piece; they start when the emitter is played.</summary>
    public static ParticleEmitter AddSparkles(this SceneObject parent, float rate, float radius = 0.55f) =>
        parent
            .AddChild("Sparkles")
            .Add(
                new ParticleEmitter
                {
                    Sprite = Sprites.Get("effects/spark"),
                    SortingOrder = 10,
                    PlayOnEnable = false,
                    Loop = true,
                    DurationSeconds = 1f,
                    Rate = rate,
                    Lifetime = (0.45f, 0.7f),
                    Radius = (radius * 0.6f, radius),
                    Speed = (0.05f, 0.3f),
                    Size = (0.3f, 0.55f),
                    Spin = (-90f, 90f),
                    SizeOverLifetime = Twinkle,
                }
            );

    /// <summary>The odd glint of something precious.</summary>
    public static void AddGlints(this SceneObject parent, float radius = 0.45f) =>
        parent.AddSparkles(rate: 0.7f, radius).PlayOnEnable = true;
}
