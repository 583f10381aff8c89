using Quorvel.Platform.Input.Gestures;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;

namespace Zentor.City.Cameras;

/// <summary>The camera of the map: it follows the player's drags within its bounds, unless a script has taken it over.</summary>
public sealed partial class ZentorCamera : GestureCamera
{
    private const int GlideSamples = 10;

    private readonly Glide _glide = new();
    private Vector2 _targetPosition;
    private float _targetZoom;
    private bool _isTargetDirty;
    private Vector2 _velocity;
    private float _zoomVelocity;
    private float _pinchScale;

    /// <summary>The size of an orthographic view at zoom 0.</summary>
    public float MaxOrthographicSize { get; set; } = 7.5f;

    /// <summary>A margin inside the bounds, into which a drag may pull the view and from which it springs back.</summary>
    public float DragBounceArea { get; set; } = 0.25f;

    /// <summary>The distance from the rig to the world.</summary>
    public float DragDepth { get; set; } = 10f;

    public float MaxZoom { get; set; } = 5f;

    /// <summary>The seconds in which the camera catches up with the pointer.</summary>
    public float Damping { get; set; } = 0.05f;

    /// <summary>The share of a glide's speed that is left after each frame.</summary>
    public float Inertia { get; set; } = 0.75f;

    /// <summary>The part of the world that the view stays within.</summary>
    public Rect Bounds { get; set; }

    public bool InputLocked { get; set; }

    /// <summary>Without a control handle, the camera glides back from where this puts it.</summary>
    [NotCopied]
    public Vector2 Position
    {
        get => Object.LocalPosition.XY;
        set => Object.LocalPosition = value.WithZ(Object.LocalPosition.Z);
    }

    [NotCopied]
    public float Zoom
    {
        get => EngineCamera.Orthographic ? MaxOrthographicSize - EngineCamera.OrthographicSize : Object.LocalPosition.Z;
        set
        {
            Object.LocalPosition = Position.WithZ(value);
            if (EngineCamera.Orthographic)
                EngineCamera.OrthographicSize = GetOrthographicSize(value);
        }
    }

    protected override bool AcceptsInput => !InputLocked;

    public void SetPositionAndZoom((Vector2 Position, float Zoom) view) => SetPositionAndZoom(view.Position, view.Zoom);

    public void SetPositionAndZoom(Vector2 position, float zoom)
    {
        (Position, Zoom) = (position, zoom);
        OnLateUpdate();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (_targetPosition, _targetZoom) = (Position, Zoom);
    }

    protected override void OnUpdate()
    {
        if (!IsDragging && _glide.TryAdvance(Inertia, out var movement))
            MoveTarget(-movement);
    }

    protected override void OnLateUpdate()
    {
        if (_isTargetDirty && ControlledExternally && _handles.All(handle => handle.Cancellable))
            DisposeAllExternalHandlers();
        if (ControlledExternally)
            FollowScript();
        else
            FollowTarget();
        _isTargetDirty = false;
    }

    protected override void OnDragBegan() => _targetZoom = Zoom;

    protected override void OnDragged(Vector2 movement)
    {
        _glide.Sample(movement, GlideSamples);
        MoveTarget(-movement);
    }

    protected override void OnDragEnded() => _glide.Release();

    protected override void OnPinch(GestureState state, Vector2 focus, float scale)
    {
        // The target is not reset to the present zoom: quick notches of the wheel each add to the one before.
        if (state == GestureState.Began)
        {
            _pinchScale = _targetZoom + 1f;
            return;
        }
        _pinchScale *= scale;
        var zoom = Scalar.Clamp(_pinchScale - 1f, 0f, MaxZoom);
        MoveTarget(ShiftTowards(focus, _targetZoom, zoom));
        _targetZoom = zoom;
    }

    // The rays of an orthographic view are parallel, so going along one would always zoom in on the middle.
    protected override Vector2 ShiftTowards(Vector2 screenPoint, float fromZoom, float toZoom) =>
        EngineCamera.Orthographic
            ? (2f * screenPoint - EngineCamera.PixelSize) / EngineCamera.PixelSize.Y * (toZoom - fromZoom)
            : base.ShiftTowards(screenPoint, fromZoom, toZoom);

    private void MoveTarget(Vector2 offset) => (_targetPosition, _isTargetDirty) = (_targetPosition + offset, true);

    private void FollowScript() =>
        (_targetPosition, _targetZoom) = (Position, Zoom) = ClampInsideBounds(
            Position,
            Zoom,
            allowDragOverBounceArea: true,
            clampUpToMaxZoom: false
        );

    private void FollowTarget()
    {
        if (_isTargetDirty)
            (_targetPosition, _targetZoom) = ClampInsideBounds(
                _targetPosition,
                _targetZoom,
                IsDragging,
                clampUpToMaxZoom: true
            );
        Position = MathUtils.SmoothDamp(Position, _targetPosition, ref _velocity, Damping);
        Zoom = MathUtils.SmoothDamp(Zoom, _targetZoom, ref _zoomVelocity, Damping);
        if (EngineCamera.Orthographic)
            (Position, Zoom) = ClampInsideBounds(Position, Zoom, allowDragOverBounceArea: true, clampUpToMaxZoom: true);
    }
}
