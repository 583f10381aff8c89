namespace Quorvel.Splines;

/// <summary>Whether a spline is flattened into its own z = 0 plane.</summary>
public enum SplineMode
{
    XY,
    XYZ,
}
