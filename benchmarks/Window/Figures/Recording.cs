namespace Zentor.Benchmarks.Window.Figures;

/// <summary>The frames of one stretch of play.</summary>
/// <param name="AllocatedBytes">By all threads.</param>
internal sealed record Recording(FrameCost[] Frames, TimeSpan Duration, long AllocatedBytes)
{
    public double FramesPerSecond => Frames.Length / Duration.TotalSeconds;

    public double BytesPerFrame => (double)AllocatedBytes / Frames.Length;

    /// <summary>
    /// The milliseconds on average from an input, arriving at any moment, to the frame that first shows it: an input
    /// waits for the next frame's start, where it is taken in, and then for that frame's showing.
    /// </summary>
    public double InputToScreen =>
        Frames.Sum(frame => frame.Since * (frame.Since / 2 + frame.Showing)) / Frames.Sum(frame => frame.Since);

    /// <summary>The milliseconds within which this share of the frames were done.</summary>
    public double Whole(double share) => Percentile(frame => frame.Whole, share);

    public double Update(double share) => Percentile(frame => frame.Update, share);

    /// <summary>
    /// The milliseconds within which this share of the frames followed the one before on the screen, of those that had
    /// one just before them.
    /// </summary>
    public double Gap(double share) =>
        Percentile([.. Frames.Where(frame => frame.Since > 0)], frame => frame.Gap, share);

    private double Percentile(Func<FrameCost, double> cost, double share) => Percentile(Frames, cost, share);

    private static double Percentile(FrameCost[] frames, Func<FrameCost, double> cost, double share) =>
        frames.Select(cost).Order().ElementAt((int)Math.Ceiling(share * frames.Length) - 1);
}
