/*
 * Copies one stored set of bounds and drag limits onto a camera controller in a single call.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;

namespace Zentor.City.Cameras;

/// <summary>A stored set of limits for a <see cref="WorldCameraController"/>.</summary>
public sealed class WorldCameraPreset : Asset
{
    public Rect Bounds { get; init; }

    public Rect DragRectBounds { get; init; }

    public float DragBounceDistance { get; init; } = 0.6f;

    public void ApplyTo(WorldCameraController camera)
    {
        (camera.Bounds, camera.DragRectBounds, camera.DragBounceDistance) = (
            Bounds,
            DragRectBounds,
            DragBounceDistance
        );
        // Runs after the assignment, so the refresh finds all three new limits in place.
        camera.RefreshForNewPreset();
    }
}
