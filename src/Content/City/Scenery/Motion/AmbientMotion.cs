using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Content.City.Scenery.Motion;

/// <summary>An endless loop of movement about the place where its object was put.</summary>
internal abstract class AmbientMotion : Component
{
    private Vector2 _home;

    public float PeriodSeconds { get; set; } = 4f;

    /// <summary>How far through its loop it is, from 0 to 1; neighbours start apart so as not to move in step.</summary>
    public float Progress { get; set; }

    protected SpriteRenderer Picture { get; private set; } = null!;

    protected override void OnCreate()
    {
        Picture = Object.Get<SpriteRenderer>()!;
        _home = Object.LocalPosition.XY;
        Pose(Progress);
    }

    protected override void OnUpdate()
    {
        Progress = Scalar.Repeat(Progress + Time.Delta / PeriodSeconds, 1f);
        Pose(Progress);
    }

    protected abstract void Pose(float progress);

    protected void Displace(Vector2 offset) => Object.LocalPosition = (_home + offset).WithZ(0f);
}
