/*
 * Derives the whole pose from progress alone: out along Way in the first half of the loop, back in
 * the second, with hop and tilt sharing one stride wave.
 */
using Quorvel.Platform.Numerics;

namespace Zentor.Content.City.Scenery.Motion;

/// <summary>Walks along a way and back, passing behind and in front of what stands beside it.</summary>
internal sealed class Stroll : AmbientMotion
{
    private const float StrideSeconds = 0.8f;
    private const float HopHeight = 0.03f;
    private const float WaddleDegrees = 4f;

    public Vector2 Way { get; set; }

    protected override void Pose(float progress)
    {
        // A period of 8 s holds ten strides; one that is no multiple of 0.8 s would jolt where the
        // loop restarts.
        var step = MathF.Sin(progress * PeriodSeconds / StrideSeconds * MathF.Tau);
        Displace(Way * Scalar.PingPong(progress * 2f, 1f) + new Vector2(0f, HopHeight * MathF.Abs(step)));
        Object.LocalRotation = WaddleDegrees * step;

        var isReturning = progress > 0.5f;
        Picture.FlipX = isReturning ? Way.X > 0f : Way.X < 0f;
        // Must follow Displace, as it reads the new position.
        Picture.SortingOrder = TownMap.OrderAt(Object.LocalPosition.XY);
    }
}
