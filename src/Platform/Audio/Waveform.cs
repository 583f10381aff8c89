using Quorvel.Platform.Audio.Packing;

namespace Quorvel.Platform.Audio;

/// <summary>Finished stereo sound at the mixer's rate, held as 16-bit samples packed without loss.</summary>
/// <remarks>A minute of music takes about 5 MB; the mixer unpacks one block at a time as it plays.</remarks>
public sealed class Waveform
{
    public const int SampleRate = 44100;

    internal const int BlockFrames = SampleBlocks.BlockFrames;

    private readonly SampleBlocks _samples;

    public Waveform(ReadOnlySpan<Vector2> frames) => _samples = new SampleBlocks(frames);

    /// <summary>Packs frames that <paramref name="source"/> makes a stretch at a time, so that they are never all held.</summary>
    internal Waveform(int frames, SampleBlocks.FrameSource source) => _samples = new SampleBlocks(frames, source);

    public int Frames => _samples.Frames;

    /// <summary>What it takes in memory.</summary>
    public int ByteCount => _samples.ByteCount;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Every frame unpacked: left (X) and right (Y), from -1 to 1.</summary>
    public Vector2[] ToArray()
    {
        var frames = new Vector2[_samples.Blocks * BlockFrames];
        for (var block = 0; block < _samples.Blocks; block++)
            _samples.Decode(block, frames.AsSpan(block * BlockFrames, BlockFrames));
        return frames[..Frames];
    }

    /// <summary>Unpacks the frames of one block into the start of <paramref name="frames"/>.</summary>
    internal void Decode(int block, Span<Vector2> frames) => _samples.Decode(block, frames);

    internal Vector2 FirstFrameOf(int block) => _samples.FirstFrameOf(block);
}
