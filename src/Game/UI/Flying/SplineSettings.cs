using Quorvel.Splines;

namespace Zentor.UI.Flying;

/// <summary>The template of a flight path, with the direction that it suits.</summary>
public sealed class SplineSettings
{
    public SplineDirection Direction { get; set; }

    public Spline Spline { get; set; } = null!;
}
