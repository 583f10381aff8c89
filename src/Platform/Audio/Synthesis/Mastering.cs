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

    /// <summary>
    /// The first five seconds of a piece, in whole blocks, are packed on their own ahead of the whole: long enough to
    /// play while the rest is packed on a busy machine, which takes about a hundredth of its length.
    /// </summary>
    private const int OpeningFrames = 216 * Waveform.BlockFrames;

    /// <summary>
    /// Mixes the score twice, a stretch at a time: once to measure it, and once more to pack it at the gain that the
    /// measure calls for. Only the notes and a stretch are ever held, not the whole of a piece.
    /// </summary>
    /// <param name="folder">Where to pack it to a file; if the folder refuses, it is packed into memory.</param>
    /// <param name="opening">
    /// Takes the first seconds of a piece of music, packed into memory, as soon as the measure has been taken: they can
    /// be played while the rest is packed, which takes about as long again as the measure.
    /// </param>
    public static Waveform Finish(Mixdown mixdown, Score score, WaveformFolder? folder, Action<Waveform>? opening)
    {
        var frames = mixdown.Frames;
        var window = score.IsLoop ? frames : Waveform.FramesIn(MomentSeconds);
        var decibels = (score.IsLoop ? MusicLoudness : SoundLoudness) + score.Gain;
        var meter = new Meter(window < frames ? window : 0);
        using (var stretch = new Scratch<Vector2>(Math.Min(StretchFrames, frames)))
        {
            mixdown.Rewind();
            for (var first = 0; first < frames; first += StretchFrames)
            {
                var span = stretch.Span[..Math.Min(StretchFrames, frames - first)];
                mixdown.Mix(first, span);
                meter.Measure(span, first);
            }
        }
        var loudest = (float)Math.Sqrt(meter.Loudest / window);
        var peak = Math.Max(meter.Peak.X, meter.Peak.Y);
        var gain = Math.Min(MathF.Pow(10f, decibels / 20f) / loudest, Ceiling / peak);
        var fadeFrom = score.IsLoop ? frames : Math.Max(0, frames - Waveform.FramesIn(FadeSeconds));

        void Pack(int first, Span<Vector2> span)
        {
            mixdown.Mix(first, span);
            foreach (ref var frame in span)
                frame *= gain;
            for (var frame = Math.Max(first, fadeFrom); frame < first + span.Length; frame++)
                span[frame - first] *= 1f - (frame - fadeFrom + 1f) / (frames - fadeFrom);
        }

        if (opening is not null && score.IsLoop && frames >= 2 * OpeningFrames)
        {
            mixdown.Rewind();
            opening(new Waveform(OpeningFrames, Pack));
        }

        if (folder?.TryCreate() is { } file)
        {
            try
            {
                mixdown.Rewind();
                return new Waveform(frames, Pack, file);
            }
            catch (IOException problem)
            {
                file.Dispose();
                folder.Refused(problem);
            }
        }
        mixdown.Rewind();
        return new Waveform(frames, Pack);
    }

    private const int StretchFrames = 64 * Waveform.BlockFrames;

    /// <summary>The root mean square, without the deep bass, of the loudest stretch of so many frames, and the peak.</summary>
    private sealed class Meter(int window)
    {
        private readonly Filter _weighting = MakeWeighting();
        private readonly float[] _powers = new float[window];
        private double _sum;

        public double Loudest { get; private set; }

        public Vector2 Peak { get; private set; }

        public void Measure(ReadOnlySpan<Vector2> frames, int first)
        {
            for (var index = 0; index < frames.Length; index++)
            {
                var frame = first + index;
                var sample = _weighting.Next(0.5f * (frames[index].X + frames[index].Y));
                _sum += sample * sample;
                if (_powers.Length > 0)
                {
                    _sum -= _powers[frame % window];
                    _powers[frame % window] = sample * sample;
                }
                Loudest = Math.Max(Loudest, _sum);
            }
            var peak = Peak;
            foreach (var frame in frames)
                peak = Vector2.Max(peak, Vector2.Abs(frame));
            Peak = peak;
        }

        private static Filter MakeWeighting()
        {
            var weighting = new Filter(FilterKind.High, resonance: 0.7f);
            weighting.Tune(BassHertz);
            return weighting;
        }
    }
}
