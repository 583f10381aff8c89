using Quorvel.Logging;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Cameras;

/// <summary>Tells the <see cref="WorldCameraController"/> where on its object to look.</summary>
public sealed class CameraTarget : Component
{
    /// <summary>The points of an object that can be looked at.</summary>
    public enum Mode
    {
        Position,
        ColliderCenter,
    }

    public Mode PanningMode { get; set; }

    public BoxShape? Collider { get; set; }

    public PolygonShape? Collider2D { get; set; }

    public Vector3 PanningPosition
    {
        get
        {
            if (PanningMode == Mode.Position)
                return Object.Position;
            if ((Collider2D as HitShape ?? Collider) is { } shape)
                return shape.Bounds.Center;
            ULog.Error($"Collider not set for camera target \"{Object.Name}\"");
            return Object.Position;
        }
    }
}
