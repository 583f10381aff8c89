namespace Zentor.Content.City.Scenery.Motion;

/// <summary>Swings to and fro: a boat at anchor, a palm in the breeze, a beating wing.</summary>
internal sealed class Sway : AmbientMotion
{
    public float Rise { get; set; }

    public float Degrees { get; set; }

    /// <summary>The share of its height that it gains and loses.</summary>
    public float Stretch { get; set; }

    protected override void Pose(float progress)
    {
        var (sin, cos) = MathF.SinCos(progress * MathF.Tau);
        Displace(new(0f, Rise * sin));
        Object.LocalRotation = Degrees * cos;
        Object.LocalScale = Object.LocalScale with { Y = 1f + Stretch * sin };
    }
}
