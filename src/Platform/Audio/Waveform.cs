using Microsoft.Win32.SafeHandles;
using Quorvel.Platform.Audio.Packing;

namespace Quorvel.Platform.Audio;

/// <summary>Finished stereo sound at the mixer's rate, held as 16-bit samples packed without loss.</summary>
/// <remarks>
/// A minute of music takes about 5 MB, held in memory or in a file; the mixer unpacks one block at a time as it plays.
/// </remarks>
public sealed class Waveform
{
    public const int SampleRate = 44100;

    internal const int BlockFrames = SampleBlocks.BlockFrames;

    private readonly SampleBlocks _samples;

    public Waveform(ReadOnlySpan<Vector2> frames) => _samples = new SampleBlocks(frames);

    /// <summary>Packs frames that <paramref name="source"/> makes a stretch at a time, so that they are never all held.</summary>
    /// <param name="file">Where the packed frames go instead of memory; it then belongs to the waveform.</param>
    /// <exception cref="IOException">The file refused them.</exception>
    internal Waveform(int frames, SampleBlocks.FrameSource source, SafeFileHandle? file = null) =>
        _samples = new SampleBlocks(frames, source, file);

    public int Frames => _samples.Frames;

    /// <summary>What it holds in memory: for one in a file, only where its blocks start.</summary>
    public int ByteCount => _samples.ByteCount;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Whether its packed frames lie in a file, which a voice reads a piece at a time.</summary>
    public bool IsInFile => _samples.IsInFile;

    /// <summary>Every frame unpacked: left (X) and right (Y), from -1 to 1.</summary>
    /// <exception cref="IOException">Its file could not be read.</exception>
    public Vector2[] ToArray()
    {
        var frames = new Vector2[_samples.Blocks * BlockFrames];
        var feed = IsInFile ? new BlockFeed() : null;
        for (var block = 0; block < _samples.Blocks; block++)
        {
            if (!_samples.TryDecode(block, frames.AsSpan(block * BlockFrames, BlockFrames), feed))
                throw new IOException($"Block {block} of a sound could not be read from its file.");
        }
        return frames[..Frames];
    }

    /// <summary>Unpacks the frames of one block into the start of <paramref name="frames"/>.</summary>
    /// <param name="feed">Reads the block from the file, if the waveform is in one.</param>
    /// <returns>False if it could not be read, which the feed has logged.</returns>
    internal bool TryDecode(int block, Span<Vector2> frames, BlockFeed? feed) =>
        _samples.TryDecode(block, frames, feed);

    internal Vector2 FirstFrameOf(int block) => _samples.FirstFrameOf(block);
}
