namespace Quorvel.Platform.Audio;

/// <summary>Finished stereo sound, held as 16-bit samples at the mixer's rate.</summary>
public sealed class Waveform
{
    public const int SampleRate = 44100;

    private const float FullScale = short.MaxValue;

    private readonly short[] _interleaved;

    public Waveform(ReadOnlySpan<Vector2> frames)
    {
        Frames = frames.Length;
        _interleaved = new short[Frames * 2];
        for (var frame = 0; frame < Frames; frame++)
        {
            _interleaved[frame * 2] = Quantize(frames[frame].X);
            _interleaved[frame * 2 + 1] = Quantize(frames[frame].Y);
        }
    }

    public int Frames { get; }

    /// <summary>The left (X) and right (Y) samples of a frame, from -1 to 1.</summary>
    public Vector2 this[int frame] => new(_interleaved[frame * 2] / FullScale, _interleaved[frame * 2 + 1] / FullScale);

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static short Quantize(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);
}
