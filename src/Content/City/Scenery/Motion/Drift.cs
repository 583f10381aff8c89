namespace Zentor.Content.City.Scenery.Motion;

/// <summary>Crosses the whole map and starts again, both out of sight.</summary>
internal sealed class Drift : AmbientMotion
{
    private const float Overshoot = 6f;

    protected override void Pose(float progress) =>
        Displace(new((progress - 0.5f) * (TownMap.Bounds.Width + Overshoot), 0f));
}
