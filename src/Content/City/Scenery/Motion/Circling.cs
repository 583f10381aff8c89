namespace Zentor.Content.City.Scenery.Motion;

/// <summary>Flies round a level circle, facing the way it goes.</summary>
internal sealed class Circling : AmbientMotion
{
    private const float BankDegrees = 14f;

    // The higher, the shorter the moment for which a turning bird is seen head-on.
    private const float TurnSharpness = 5f;

    public float Radius { get; set; }

    protected override void Pose(float progress)
    {
        var (sin, cos) = MathF.SinCos(progress * MathF.Tau);
        Displace(new Vector2(sin, -cos / 2f) * Radius);
        Object.LocalRotation = BankDegrees * sin * cos;
        Object.LocalScale = new(Math.Clamp(cos * TurnSharpness, -1f, 1f), 1f, 1f);
    }
}
