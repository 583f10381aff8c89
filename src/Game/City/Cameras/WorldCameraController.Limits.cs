using Quorvel.Platform.Numerics;

namespace Zentor.City.Cameras;

public sealed partial class WorldCameraController
{
    private const float ClosestApproach = 0.1f;

    private float _initialFrustumDistance;
    private Rect _limits;
    private Vector2 _bounceMargin;

    /// <summary>The distance from the rig to the world.</summary>
    public float DragDepth { get; set; }

    public CameraBoundsType BoundsType { get; set; }

    /// <summary>The origin of the limits, and as its size the travel that is added to them.</summary>
    public Rect Bounds { get; set; }

    /// <summary>The limits on the drag plane. Its x and y are its centre.</summary>
    public Rect DragRectBounds { get; set; }

    /// <summary>A drag may pull the view beyond the limits by half of this on each side.</summary>
    public float DragBounceDistance { get; set; } = 0.6f;

    /// <summary>Allows less overshoot sideways the further the camera is zoomed out.</summary>
    public bool ClampHorDragBounce { get; set; }

    public bool ClampVerDragBounce { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>The full height of the orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float CustomFieldOfView { get; set; } = 60f;

    public bool FollowCameraFieldOfView { get; set; }

    private float SafeDragDepth => MathF.Max(DragDepth, MaxZoom + ZoomBounce + ClosestApproach);

    public override Plane GetDragPlane() => GetPlaneAt(SafeDragDepth);

    /// <summary>Derives the limits anew from the settings.</summary>
    public void RefreshForNewPreset()
    {
        var basis =
            BoundsType == CameraBoundsType.DragPlane
                ? Rect.FromCenter(DragRectBounds.Min, DragRectBounds.Size)
                : ViewRect(Bounds.Min, _initialFrustumDistance);
        _limits = new Rect(basis.Min, basis.Size + Bounds.Size);
        _bounceMargin = new Vector2(DragBounceDistance / 2f);
    }

    // A view that is larger than the limits keeps to their low edge.
    private static float Correction(float viewMin, float viewMax, float min, float max) =>
        MathF.Max(min - viewMin, MathF.Min(0f, max - viewMax));

    private Rect ViewRect(Vector2 center, float distance)
    {
        var tangent = GetFieldOfViewTangent(FollowCameraFieldOfView ? EngineCamera.FieldOfView : CustomFieldOfView);
        var height = Orthographic ? OrthographicSize : 2f * tangent * distance;
        return Rect.FromCenter(center, new Vector2(EngineCamera.Aspect, 1f) * height);
    }

    private Rect AllowedRect(float zoom)
    {
        if (!IsTouched)
            return _limits;
        var zoomShare = MaxZoom > 0f ? Scalar.Clamp01(zoom / MaxZoom) : 0f;
        var share = new Vector2(ClampHorDragBounce ? zoomShare : 1f, ClampVerDragBounce ? zoomShare : 1f);
        return _limits.Inflated(_bounceMargin * share);
    }

    private Vector3 Restricted(Vector3 target)
    {
        var allowed = AllowedRect(target.Z);
        var view = Orthographic
            ? new Rect(target.XY, Vector2.Zero)
            : ViewRect(target.XY, _initialFrustumDistance - target.Z);
        return target
            + new Vector3(
                Correction(view.X, view.XMax, allowed.X, allowed.XMax),
                Correction(view.Y, view.YMax, allowed.Y, allowed.YMax),
                0f
            );
    }
}
