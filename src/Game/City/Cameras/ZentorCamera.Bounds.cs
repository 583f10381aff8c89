/*
 * Works out how much of the world the camera sees at a zoom, and from that where it may stand. A
 * larger zoom gives a smaller view and so a larger range of positions. ClampInsideBounds builds on
 * the other methods and serves the camera's late update, the focus calculation and the scripted
 * moves.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Utilities;

namespace Zentor.City.Cameras;

public sealed partial class ZentorCamera
{
    /// <summary>
    /// Keeps the view above zero size when the zoom reaches MaxOrthographicSize, as it can with a
    /// DragDepth of 10 and a size of 7.5.
    /// </summary>
    private const float SmallestOrthographicSize = 0.01f;

    public override Plane GetDragPlane() => GetPlaneAt(DragDepth);

    public float GetOrthographicSize(float distance) =>
        MathF.Max(SmallestOrthographicSize, MaxOrthographicSize - distance);

    /// <summary>What a perspective camera sees of the world from a position, at a zoom.</summary>
    public Rect GetViewRectAt(Vector2 position, float distance) =>
        Rect.FromCenter(position, ViewSize(FrustumHalfHeight(distance)));

    /// <summary>The positions from which the view at a zoom stays within the bounds.</summary>
    public Rect GetBoundsRectAt(float distance)
    {
        var halfHeight = EngineCamera.Orthographic ? GetOrthographicSize(distance) : FrustumHalfHeight(distance);
        // An orthographic zoom of 2 with size 7.5 gives a half height of 5.5, so bounds 30 high
        // leave positions 19 high.
        return Rect.FromCenter(Bounds.Center, Bounds.Size - ViewSize(halfHeight));
    }

    public (Vector2 Position, float Zoom) ClampInsideBounds(
        Vector2 position,
        float zoom,
        bool allowDragOverBounceArea,
        bool clampUpToMaxZoom
    )
    {
        // The zoom is clamped first, because the allowed positions depend on it.
        zoom = Scalar.Clamp(zoom, 0f, clampUpToMaxZoom ? MaxZoom : DragDepth);
        var allowed = GetBoundsRectAt(zoom);
        if (!allowDragOverBounceArea && DragBounceArea > 0f)
            allowed = allowed.Inflated(new Vector2(-DragBounceArea));
        return (MathUtils.Clamp(position, allowed.Min, allowed.Max), zoom);
    }

    /// <param name="distanceNormalized">The zoom, as a share of <see cref="MaxZoom"/>.</param>
    public (Vector2 Position, float Zoom) GetCameraPositionFocusedOn(Vector3 worldPoint, float distanceNormalized) =>
        ClampInsideBounds(
            CastOnDragPlane(EngineCamera.WorldToScreen(worldPoint).XY).XY,
            MaxZoom * distanceNormalized,
            allowDragOverBounceArea: false,
            clampUpToMaxZoom: true
        );

    private float FrustumHalfHeight(float zoom) => (DragDepth - zoom) * GetFieldOfViewTangent(EngineCamera.FieldOfView);

    private Vector2 ViewSize(float halfHeight) => new Vector2(EngineCamera.Aspect, 1f) * 2f * halfHeight;
}
