using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.UI;

namespace Zentor.Content.Match.Popups;

/// <summary>The paper that a win throws into the air.</summary>
internal static class Confetti
{
    /// <summary>Emitters work in world units, of which this many pixels make one.</summary>
    private const float PixelsPerUnit = 100f;

    private static readonly Color[] Colors =
    [
        .. new uint[] { 0xF22E3A, 0xFFDF2E, 0x62CE2A, 0x38ACFF, 0xFF9BC2, 0xFF8519, 0xD49CFF }.Select(rgb =>
            Color.Hex(rgb)
        ),
    ];

    /// <summary>One shot, fanning out around a direction in degrees.</summary>
    public static SceneObject Cannon(float direction, float arc, float delaySeconds)
    {
        var shot = Paper();
        (shot.Burst, shot.DelaySeconds, shot.Direction, shot.Arc) = (60, delaySeconds, direction, arc);
        (shot.Speed, shot.Drag, shot.Gravity, shot.Lifetime) = ((7f, 26f), 2.4f, 3.2f, (1.1f, 2.2f));
        return Mounted(shot);
    }

    /// <summary>A steady fall, to hang along the top of the screen.</summary>
    public static SceneObject Shower()
    {
        var fall = Paper();
        (fall.Loop, fall.DurationSeconds, fall.Rate, fall.Area) = (true, 1f, 12f, new Vector2(26f, 0f));
        (fall.Direction, fall.Arc, fall.Speed, fall.Lifetime) = (-90f, 40f, (1.6f, 3f), (4f, 6f));
        return Mounted(fall);
    }

    private static ParticleEmitter Paper() =>
        new()
        {
            Variants =
            [
                .. Enumerable.Range(1, 3).Select(shape => Sprites.Get($"effects/confetti_{shape}")),
                Sprites.Get("effects/star"),
            ],
            Palette = Colors,
            Size = (0.3f, 0.56f),
            Rotation = (0f, 360f),
            Spin = (-320f, 320f),
        };

    private static SceneObject Mounted(ParticleEmitter emitter)
    {
        var mount = Kit.Box("Confetti");
        var source = mount.AddChild("Source");
        source.LocalScale = new Vector3(PixelsPerUnit);
        source.Add(emitter);
        return mount;
    }
}
