namespace Zentor.City.Cameras;

/// <summary>What the limits of a <see cref="WorldCameraController"/> are based on.</summary>
public enum CameraBoundsType
{
    /// <summary>What the camera sees when it wakes.</summary>
    InitialFrustum,

    /// <summary>A given rectangle on the drag plane.</summary>
    DragPlane,
}
