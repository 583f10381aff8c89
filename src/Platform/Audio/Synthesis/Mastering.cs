using Quorvel.Platform.Audio.Scores;

namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>Brings every score to one loudness, so that its author only balances the tracks within it.</summary>
internal static class Mastering
{
    /// <summary>In dB of full scale, over a sound's loudest moment or the whole of a piece of music.</summary>
    private const float SoundLoudness = -19f;
    private const float MusicLoudness = -21f;

    /// <summary>About as long as the ear sums a sound up for.</summary>
    private const double MomentSeconds = 0.1;

    /// <summary>Small speakers and the ear both make little of what lies below this.</summary>
    private const float BassHertz = 120f;
    private const float Ceiling = 0.89f;
    private const double FadeSeconds = 0.04;

    public static void Finish(Span<Vector2> frames, Score score)
    {
        var window = score.IsLoop ? frames.Length : Waveform.FramesIn(MomentSeconds);
        var decibels = (score.IsLoop ? MusicLoudness : SoundLoudness) + score.Gain;
        var gain = Math.Min(MathF.Pow(10f, decibels / 20f) / LoudestLevel(frames, window), Ceiling / Peak(frames));
        foreach (ref var frame in frames)
            frame *= gain;

        if (!score.IsLoop)
            FadeOut(frames[Math.Max(0, frames.Length - Waveform.FramesIn(FadeSeconds))..]);
    }

    /// <summary>The root mean square, without the deep bass, of the loudest stretch of that many frames.</summary>
    private static float LoudestLevel(ReadOnlySpan<Vector2> frames, int window)
    {
        var weighting = new Filter(FilterKind.High, resonance: 0.7f);
        weighting.Tune(BassHertz);
        var powers = new float[window < frames.Length ? window : 0];
        double sum = 0;
        double loudest = 0;
        for (var frame = 0; frame < frames.Length; frame++)
        {
            var sample = weighting.Next(0.5f * (frames[frame].X + frames[frame].Y));
            sum += sample * sample;
            if (powers.Length > 0)
            {
                sum -= powers[frame % window];
                powers[frame % window] = sample * sample;
            }
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(loudest / window);
    }

    private static float Peak(ReadOnlySpan<Vector2> frames)
    {
        var peak = Vector2.Zero;
        foreach (var frame in frames)
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        return Math.Max(peak.X, peak.Y);
    }

    private static void FadeOut(Span<Vector2> tail)
    {
        for (var frame = 0; frame < tail.Length; frame++)
            tail[frame] *= 1f - (frame + 1f) / tail.Length;
    }
}
