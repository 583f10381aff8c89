using Quorvel.Platform.Numerics;

namespace Zentor.Content.City.Scenery.Motion;

/// <summary>Appears, travels and fades away: a wave, a ripple, a puff of smoke.</summary>
internal sealed class Swell : AmbientMotion
{
    public Vector2 Travel { get; set; }

    /// <summary>The share of its size that it gains on the way.</summary>
    public float Growth { get; set; }

    protected override void Pose(float progress)
    {
        Picture.Color = Color.White with { A = Scalar.Clamp01(MathF.Sin(progress * MathF.PI)) };
        Displace(Travel * progress);
        Object.LocalScale = Vector3.One * (1f + Growth * progress);
    }
}
