namespace Zentor.Benchmarks.Window.Figures;

/// <summary>The milliseconds that a frame took, from its start to the end of showing it, less any sleep.</summary>
/// <param name="Update">The part of it that was not spent drawing or showing.</param>
/// <param name="Gap">From the previous frame's showing to this one's: what the player sees.</param>
/// <param name="Since">From the previous frame's start, where input was last taken in, to this one's.</param>
/// <param name="Showing">From this frame's start, where it takes in input, to its showing.</param>
internal readonly record struct FrameCost(double Whole, double Update, double Gap, double Since, double Showing);
