namespace Quorvel.Splines;

/// <summary>The kind of curve that a spline draws through its points.</summary>
public enum SplineMathProviderType
{
    Bezier,
    CatmullRom,
}
