namespace Zentor.Content.City.Scenery.Motion;

/// <summary>Turns clockwise, once in a period.</summary>
internal sealed class Spin : AmbientMotion
{
    protected override void Pose(float progress) => Object.LocalRotation = -360f * progress;
}
