using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI.Controls;

public partial class ScrollView
{
    private const float RestDistance = 0.1f;
    private const float RestSpeed = 1f;
    private const float Stretchiness = 0.55f;

    // Each is the rate, per second, of an exponential approach.
    private const float SpringRate = 14f;
    private const float BrakeRate = 30f;
    private const float WheelRate = 18f;
    private const float VelocityTrackingRate = 20f;

    private Vector2 _wheelTravel;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The speed of the content, in its parent's units a second.</summary>
    [NotCopied]
    public Vector2 Velocity { get; set; }

    public void StopMovement() => Velocity = _wheelTravel = Vector2.Zero;

    protected override void OnLateUpdate()
    {
        // A popup that grows from nothing has no geometry to measure yet.
        if (!Content.IsAlive() || Time.RealDelta <= 0f || !Matrix3x2.Invert(Viewport.Object.LocalToWorld, out _))
            return;

        if (IsDragging)
            TrackVelocity(Time.RealDelta);
        else
            Coast(Time.RealDelta);

        if (Content.AnchoredPosition == _lastPosition)
            return;
        _lastPosition = Content.AnchoredPosition;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private static float Approach(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);

    private void TrackVelocity(float seconds)
    {
        var current = (Content.AnchoredPosition - _lastPosition) / seconds;
        Velocity = Inertia ? Vector2.Lerp(Velocity, current, Approach(VelocityTrackingRate, seconds)) : Vector2.Zero;
    }

    private void Coast(float seconds)
    {
        var wheelStep =
            _wheelTravel.Length() > RestDistance ? _wheelTravel * Approach(WheelRate, seconds) : _wheelTravel;
        _wheelTravel -= wheelStep;
        Velocity =
            Velocity.Length() > RestSpeed ? Velocity * Freedom * MathF.Pow(DecelerationRate, seconds) : Vector2.Zero;
        Move(Velocity * seconds + wheelStep);

        var overshoot = Overshoot();
        if (overshoot.Length() < RestDistance)
            return;
        var springs = Elastic && wheelStep == Vector2.Zero;
        Move(-overshoot * (springs ? Approach(SpringRate, seconds) : 1f));
        Velocity *= springs ? 1f - Approach(BrakeRate, seconds) : 0f;
        _wheelTravel = Vector2.Zero;
    }

    private void Move(Vector2 step)
    {
        if (step != Vector2.Zero)
            Content.AnchoredPosition += step;
    }

    /// <summary>The part of a pull past the end that the content follows: ever less, and never a whole viewport.</summary>
    private Vector2 Resisted(Vector2 overshoot) =>
        overshoot
        * Stretchiness
        / (Vector2.One + Vector2.Abs(overshoot) * Stretchiness / Vector2.Max(Viewport.Size, Vector2.One));
}
