using Quorvel.Platform.Particles;
using Quorvel.Platform.Scenes;
using Zentor.Content.Board.Effects.Kit;

namespace Zentor.Content.UI.Rewards;

/// <summary>The bursts that celebrate a reward. Each goes off once, some seconds after its popup opens.</summary>
public static class Festivities
{
    /// <summary>Emitters work in world units, and the interface in pixels.</summary>
    private const float PixelsPerUnit = 100f;

    /// <summary>A fountain of paper that flutters down over the whole popup.</summary>
    public static SceneObject Confetti(float delaySeconds) =>
        InPixels(
            "Confetti",
            new SceneObject("Paper").Add(
                new ParticleEmitter
                {
                    Variants = Shapes.Confetti,
                    Palette = Hues.Rainbow,
                    DelaySeconds = delaySeconds,
                    Burst = 90,
                    Arc = 150f,
                    Speed = (7f, 22f),
                    Drag = 2.4f,
                    Gravity = 6f,
                    Lifetime = (1.8f, 3f),
                    Size = (0.26f, 0.44f),
                    Rotation = (0f, 360f),
                    Spin = (-360f, 360f),
                    SizeOverLifetime = Envelopes.Dwindle,
                }
            )
        );

    /// <summary>The light that escapes as a lid comes off.</summary>
    public static SceneObject Flash(float delaySeconds) =>
        InPixels(
            "Flash",
            Bursts.Glow(9f, Hues.Sunlight, 0.45f).After(delaySeconds),
            Bursts.Ring(8f, Hues.Sunlight, 0.45f).After(delaySeconds),
            Bursts.Stars(14, 4f, Hues.Golden).After(delaySeconds)
        );

    private static SceneObject InPixels(string name, params SceneNode[] emitters)
    {
        var holder = Kit.Box(name, emitters).Sized(0f, 0f).At(Anchor.Center);
        holder.LocalScale = new Vector3(PixelsPerUnit);
        return holder;
    }
}
