using Quorvel.Platform.Input.Gestures;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Cameras;

/// <summary>
/// A camera that the player drags and zooms. It moves within its parent, the rig: x and y across the view, and z
/// towards the world.
/// </summary>
public abstract class GestureCamera : Component
{
    private const float ZoomPerNotch = 1.3f;

    private readonly PanRecognizer _pan = new();
    private readonly PinchRecognizer _pinch = new() { ScalePerNotch = ZoomPerNotch };

    public Camera EngineCamera => field ??= Require<Camera>();

    // Whatever follows the world on the screen is placed late in the frame too, and must see where the camera went.
    protected override int ExecutionOrder => -10;

    protected bool IsTouched => _pan.IsTracking;

    protected abstract bool AcceptsInput { get; }

    protected bool IsDragging { get; private set; }

    public static float GetFieldOfViewTangent(float degrees) => MathF.Tan(float.DegreesToRadians(degrees) / 2f);

    /// <summary>The plane across the view at a distance from the rig.</summary>
    public Plane GetPlaneAt(float distance) => Ray.PlaneAt((Object.Parent?.Position.Z ?? 0f) + distance);

    /// <summary>The plane on which the pointer's movement is measured.</summary>
    public abstract Plane GetDragPlane();

    /// <summary>In the camera's own frame.</summary>
    public Vector3 GetPointOnDragPlane(Vector2 screenPoint) => Object.ToLocal(CastOnDragPlane(screenPoint));

    /// <summary>In the camera's own frame.</summary>
    public Vector3 GetPointAtDistance(Vector2 screenPoint, float distance) =>
        Object.ToLocal(EngineCamera.ScreenRay(screenPoint).PointAt(distance));

    /// <summary>In the world; zero when the ray misses.</summary>
    protected Vector3 CastOnDragPlane(Vector2 screenPoint)
    {
        var ray = EngineCamera.ScreenRay(screenPoint);
        return ray.DistanceTo(GetDragPlane()) is { } distance ? ray.PointAt(distance) : Vector3.Zero;
    }

    /// <summary>How far to move across the view for a change of zoom to head towards a point of the screen.</summary>
    protected virtual Vector2 ShiftTowards(Vector2 screenPoint, float fromZoom, float toZoom) =>
        (GetPointAtDistance(screenPoint, toZoom) - GetPointAtDistance(screenPoint, fromZoom)).XY;

    protected abstract void OnDragBegan();

    /// <param name="movement">How far the pointer has gone, in world units.</param>
    protected abstract void OnDragged(Vector2 movement);

    protected abstract void OnDragEnded();

    protected abstract void OnPinch(GestureState state, Vector2 focus, float scale);

    protected override void OnCreate()
    {
        _pan.StateUpdated += _ => HandlePan();
        _pinch.StateUpdated += _ => HandlePinch();
    }

    protected override void OnEnable()
    {
        GestureService.Current.Add(_pan);
        GestureService.Current.Add(_pinch);
    }

    protected override void OnDisable()
    {
        GestureService.Current.Remove(_pan);
        GestureService.Current.Remove(_pinch);
        IsDragging = false;
    }

    private void HandlePan()
    {
        IsDragging = AcceptsInput && _pan.State != GestureState.Ended;
        if (!AcceptsInput)
            return;
        if (_pan.State == GestureState.Began)
            OnDragBegan();
        else if (_pan.State == GestureState.Executing)
            OnDragged((GetPointOnDragPlane(_pan.Focus) - GetPointOnDragPlane(_pan.Focus - _pan.Delta)).XY);
        else
            OnDragEnded();
    }

    private void HandlePinch()
    {
        if (AcceptsInput)
            OnPinch(_pinch.State, _pinch.Focus, _pinch.ScaleMultiplier);
    }
}
