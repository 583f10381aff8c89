namespace Zentor.Benchmarks.Window.Figures;

/// <summary>The milliseconds that a frame took, up to the end of showing it and without the rest that follows.</summary>
/// <param name="Update">The part of it that was not spent drawing.</param>
internal readonly record struct FrameCost(double Whole, double Update);
