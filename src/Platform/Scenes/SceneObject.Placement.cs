using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Scenes;

// World space has y up and turns counter-clockwise. Depth only scales and adds up: it takes no part in the matrix.
public sealed partial class SceneObject
{
    private Matrix3x2 _localToWorld;
    private float _worldDepth;
    private float _worldDepthScale;
    private bool _isWorldStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (IsSame(field, value))
                return;
            field = value;
            InvalidateWorld();
        }
    }

    /// <summary>In degrees, kept as it was set: 720 is not folded to 0.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            if (IsSame(field, value))
                return;
            field = value;
            InvalidateWorld();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (IsSame(field, value))
                return;
            field = value;
            InvalidateWorld();
        }
    } = Vector3.One;

    public Matrix3x2 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return _localToWorld;
        }
    }

    /// <summary>Maps everything to the origin when the object is scaled to nothing.</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : default;

    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, _worldDepth);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + Parent.Handedness * LocalRotation;
        set => LocalRotation = Parent is null ? value : Parent.Handedness * (value - Parent.Rotation);
    }

    /// <summary>The product of the scales up to the root, which leaves any skew out.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set
        {
            var outer = Parent?.WorldScale ?? Vector3.One;
            LocalScale = new(Unscale(value.X, outer.X), Unscale(value.Y, outer.Y), Unscale(value.Z, outer.Z));
        }
    }

    private float Handedness => LocalToWorld.GetDeterminant() < 0f ? -1f : 1f;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    public Vector3 ToWorld(Vector3 localPoint) =>
        new(ToWorld(localPoint.XY), _worldDepth + localPoint.Z * _worldDepthScale);

    public Vector2 ToLocal(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToLocal);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        new(ToLocal(worldPoint.XY), Unscale(worldPoint.Z - _worldDepth, _worldDepthScale));

    /// <summary>Turns and scales an offset without moving it.</summary>
    public Vector3 ToWorldVector(Vector3 localOffset) =>
        new(Vector2.TransformNormal(localOffset.XY, LocalToWorld), localOffset.Z * _worldDepthScale);

    public Vector3 ToLocalVector(Vector3 worldOffset) =>
        new(Vector2.TransformNormal(worldOffset.XY, WorldToLocal), Unscale(worldOffset.Z, _worldDepthScale));

    public void ResetPlacement() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, 0f, Vector3.One);

    private static float Unscale(float value, float scale) => scale == 0f ? value : value / scale;

    // A clip that holds a pose, or a tween at rest, writes the same value every frame, and the placements below it stay
    // as they were. Bit for bit, so that a negative zero or a changed NaN still goes in.
    private static bool IsSame(float held, float value) =>
        BitConverter.SingleToInt32Bits(held) == BitConverter.SingleToInt32Bits(value);

    private static bool IsSame(Vector3 held, Vector3 value) =>
        IsSame(held.X, value.X) && IsSame(held.Y, value.Y) && IsSame(held.Z, value.Z);

    // A stale object has only stale descendants, so moving it again costs nothing.
    private void InvalidateWorld()
    {
        if (_isWorldStale)
            return;
        _isWorldStale = true;
        foreach (var child in ChildSpan)
            child.InvalidateWorld();
    }

    private void RefreshWorld()
    {
        if (!_isWorldStale)
            return;

        var (sin, cos) = LocalRotation == 0f ? (0f, 1f) : float.SinCosPi(LocalRotation / 180f);
        var (position, scale) = (LocalPosition, LocalScale);
        _localToWorld = new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        (_worldDepth, _worldDepthScale) = (position.Z, scale.Z);

        if (Parent is { } parent)
        {
            _localToWorld *= parent.LocalToWorld;
            _worldDepth = parent._worldDepth + _worldDepth * parent._worldDepthScale;
            _worldDepthScale *= parent._worldDepthScale;
        }
        _isWorldStale = false;
    }
}
