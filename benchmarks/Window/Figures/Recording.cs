namespace Zentor.Benchmarks.Window.Figures;

/// <summary>The frames of one stretch of play.</summary>
/// <param name="AllocatedBytes">By all threads.</param>
internal sealed record Recording(FrameCost[] Frames, TimeSpan Duration, long AllocatedBytes)
{
    public double FramesPerSecond => Frames.Length / Duration.TotalSeconds;

    public double BytesPerFrame => (double)AllocatedBytes / Frames.Length;

    /// <summary>The milliseconds within which this share of the frames were done.</summary>
    public double Whole(double share) => Percentile(frame => frame.Whole, share);

    public double Update(double share) => Percentile(frame => frame.Update, share);

    private double Percentile(Func<FrameCost, double> cost, double share) =>
        Frames.Select(cost).Order().ElementAt((int)Math.Ceiling(share * Frames.Length) - 1);
}
