using Quorvel.Platform.Scenes;

namespace Quorvel.Splines;

/// <summary>Keeps its object on a spline, at a place that a clip or a tween can animate.</summary>
public class SplineGear : Component
{
    private float _previousAmount = -1f;

    /// <summary>From 0 to 1. In every mode, it is a change of this that moves the object.</summary>
    public float Amount { get; set; }

    public float Distance { get; set; }

    public bool Rotate { get; set; }

    public SplineGearMode Mode { get; set; }

    public Spline[]? Splines { get; set; }

    /// <summary>Chooses among <see cref="Splines"/>; -1 stands for the single <see cref="Spline"/>.</summary>
    public int SplineIndex { get; set; } = -1;

    public Spline? Spline { get; set; }

    public Spline? GetCurrentSpline()
    {
        if (SplineIndex == -1 && Spline.IsAlive())
            return Spline;
        return Splines is { Length: > 0 } ? Splines[Math.Clamp(SplineIndex, 0, Splines.Length - 1)].OrNull() : null;
    }

    public virtual void UpdatePositionAndRotation()
    {
        if (GetCurrentSpline() is not { } spline)
            return;

        Quaternion rotation;
        if (Mode == SplineGearMode.Time)
        {
            Object.Position = spline.GetPoint(Amount);
            rotation = spline.GetRotation(Amount);
        }
        else
        {
            var distance = Mode == SplineGearMode.Distance ? Distance : spline.GetLength() * Amount;
            Object.Position = spline.GetPointAndRotationAtDistance(distance, out rotation);
        }

        if (Rotate)
            Object.Rotation = rotation.ZDegrees;
    }

    protected override void OnUpdate()
    {
        if (Amount == _previousAmount || GetCurrentSpline() is null)
            return;
        UpdatePositionAndRotation();
        _previousAmount = Amount;
    }
}
