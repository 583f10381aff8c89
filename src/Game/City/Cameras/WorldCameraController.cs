using Quorvel.Platform;
using Quorvel.Platform.Input.Gestures;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.City.Worlds;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Cameras;

/// <summary>The camera of the old meta's buildings: it can zoom back out by itself, and remembers where it was left.</summary>
/// <remarks>A scene must set at least <see cref="MaxZoom"/>, <see cref="DragDepth"/> and <see cref="Inertia"/>.</remarks>
public sealed partial class WorldCameraController : GestureCamera
{
    private readonly Glide _glide = new();
    private Vector3 _target;
    private bool _targetChanged;
    private Vector3 _velocity;
    private float _quietSeconds;
    private bool _isEasing;
    private bool _isResettingZoom;
    private float _zoomBeforePan;
    private float _pinchScale;
    private string? _worldId;

    public float MaxZoom { get; set; }

    /// <summary>How far beyond <see cref="MaxZoom"/> a pinch may go before it springs back.</summary>
    public float ZoomBounce { get; set; }

    /// <summary>The smooth time of a drag. At 0 nothing at all is smoothed.</summary>
    public float Damping { get; set; } = 0.075f;

    public float SmoothDamping { get; set; } = 0.5f;

    public float PanZoomDamping { get; set; } = 0.3f;

    /// <summary>The seconds of quiet after which the camera zooms out; it never does unless this is positive.</summary>
    public float ResetZoomDelay { get; set; } = -1f;

    public float ResetZoomDamping { get; set; } = 0.7f;

    public int MaxDeltaSamples { get; set; } = 15;

    /// <summary>The share of a glide's speed that is left after each frame.</summary>
    public float Inertia { get; set; } = 0.999f;

    /// <summary>Gives the world in which the last position is kept.</summary>
    public WorldProviderObject? WorldProvider { get; set; }

    public bool InputEnabled { get; set; } = true;

    /// <summary>Whether a scripted pan is waiting to be reset.</summary>
    public bool IsPanning { get; set; }

    protected override bool AcceptsInput => InputEnabled;

    private float SmoothTime =>
        IsPanning ? PanZoomDamping
        : _isResettingZoom ? ResetZoomDamping
        : IsDragging && !_isEasing ? Damping
        : SmoothDamping;

    public Vector3 GetPosition() => Object.LocalPosition;

    public void SetPosition(Vector3 position) => Object.LocalPosition = _target = Restricted(position);

    public void MoveTo(SceneObject target, float zoomValue, bool immediately = false) =>
        MoveTo(PointOf(target), zoomValue, immediately);

    /// <param name="zoomValue">A share of <see cref="MaxZoom"/>.</param>
    public void MoveTo(Vector3 position, float zoomValue, bool immediately = false)
    {
        var ray = new Ray(position, Camera.Forward);
        if (ray.DistanceTo(GetPlaneAt(2f * SafeDragDepth)) is { } distance)
        {
            var point = Object.Parent?.ToLocal(ray.PointAt(distance)) ?? ray.PointAt(distance);
            Aim(point.WithZ(Scalar.Clamp(point.Z, 0f, MaxZoom * zoomValue)));
        }
        if (immediately)
            SetPosition(_target);
    }

    public void PanAndZoomAt(SceneObject target, float zoomValue, bool immediately = false) =>
        PanAndZoomAt(PointOf(target), zoomValue, immediately);

    /// <summary>Moves the camera, remembering the zoom for <see cref="ResetPan"/> to go back to.</summary>
    public void PanAndZoomAt(Vector3 position, float zoomValue, bool immediately = false)
    {
        if (Object.Parent is null)
            return;
        if (!IsPanning)
            (_zoomBeforePan, IsPanning) = (_target.Z, true);
        _quietSeconds = 0f;
        MoveTo(position, zoomValue, immediately);
    }

    public void ResetPan()
    {
        (IsPanning, _isEasing) = (false, true);
        Aim(_target.WithZ(_zoomBeforePan));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _target = Object.LocalPosition;
        _initialFrustumDistance = EngineCamera.ViewportRay(new Vector2(0.5f)).DistanceTo(GetDragPlane()) ?? 0f;
        RefreshForNewPreset();

        // By the time the camera is disabled, the active world is already the next location's.
        _worldId = WorldProvider?.WorldId;
        if (WorldProvider?.World is { HaveLastCameraPosition: true } world)
            SetPosition(world.CameraLastPosition);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_worldId is null)
            return;
        var world = WorldsManager.Instance.Get(_worldId);
        (world.CameraLastPosition, world.HaveLastCameraPosition) = (_target, true);
        WorldProvider?.Save(_worldId);
    }

    protected override void OnUpdate()
    {
        if (!IsDragging && _glide.TryAdvance(Inertia, out var movement))
            Aim(_target - movement.WithZ(0f));
    }

    protected override void OnLateUpdate()
    {
        if (_targetChanged)
            (_target, _targetChanged, _quietSeconds) = (Restricted(_target), false, 0f);
        else if (!IsPanning)
            _quietSeconds += Time.Delta;

        if (ResetZoomDelay > 0f && _quietSeconds > ResetZoomDelay)
        {
            (_quietSeconds, _isEasing, _isResettingZoom) = (0f, true, true);
            Aim(_target.WithZ(0f));
        }
        Object.LocalPosition =
            Damping == 0f ? _target : MathUtils.SmoothDamp(Object.LocalPosition, _target, ref _velocity, SmoothTime);
    }

    protected override void OnDragBegan()
    {
        (_isEasing, _isResettingZoom, _target.Z) = (false, false, Object.LocalPosition.Z);
        _glide.ForgetSamples();
    }

    protected override void OnDragged(Vector2 movement)
    {
        _glide.Sample(movement, MaxDeltaSamples);
        Aim(_target - movement.WithZ(0f));
    }

    protected override void OnDragEnded()
    {
        // Even without a glide, the view must leave the bounce margin.
        _glide.Release();
        Aim(_target);
    }

    protected override void OnPinch(GestureState state, Vector2 focus, float scale)
    {
        if (state == GestureState.Began)
        {
            (_pinchScale, _isEasing, _isResettingZoom) = (_target.Z + 1f, false, false);
            return;
        }
        _pinchScale *= scale;
        var zoom = Scalar.Clamp(_pinchScale - 1f, 0f, state == GestureState.Ended ? MaxZoom : MaxZoom + ZoomBounce);
        Aim((_target.XY + ShiftTowards(focus, _target.Z, zoom)).WithZ(zoom));
    }

    private static Vector3 PointOf(SceneObject target) =>
        target.Get<CameraTarget>()?.PanningPosition ?? target.Position;

    private void Aim(Vector3 target) => (_target, _targetChanged) = (target, true);
}
