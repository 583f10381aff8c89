namespace Quorvel.Splines;

/// <summary>What places a gear on its spline.</summary>
public enum SplineGearMode
{
    /// <summary>The amount, as the curve's own parameter.</summary>
    Time,

    /// <summary>The arc distance from the start.</summary>
    Distance,

    /// <summary>The amount, as a share of the length.</summary>
    TimeUniform,
}
