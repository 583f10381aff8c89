/*
 * Checks that Mixdown puts notes at the right frames and that the result does not depend on how a
 * caller divides its requests. Build lays out the same notes for both tests, each filled by
 * SampleOf with values that depend on its start. One test compares the mix with a plain sum of
 * those values, and the other compares one large request with many small ones, reverb included.
 */
using Quorvel.Platform.Audio;
using Quorvel.Platform.Audio.Synthesis;

namespace Quorvel.Platform.Tests.Audio;

public sealed class MixdownTests
{
    // The mixer works in stretches of this many frames, whatever the caller asks for.
    private const int Stretch = 64 * Waveform.BlockFrames;

    // Notes that start before, on and after the mixer's stretch edges, and one that rings past the end of the piece.
    private static readonly (int First, int Length)[] Notes =
    [
        (0, 300),
        (Stretch - 250, 500),
        (Stretch, 64),
        (2 * Stretch - 1, 2),
        (2 * Stretch + 10, Stretch + 100),
        (Frames - 400, 1000),
    ];

    /// <summary>
    /// The 777 extra frames leave a last stretch that is not full.
    /// </summary>
    private const int Frames = 3 * Stretch + 777;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryNoteLandsWhereItWasLaidAcrossStretchEdges(bool isLoop)
    {
        using var mixdown = Build(isLoop, reverb: 0f);
        mixdown.Rewind();
        var output = new Vector2[Frames];
        mixdown.Mix(0, output);

        var expected = new float[Frames];
        foreach (var (first, length) in Notes)
        {
            for (var index = 0; index < length; index++)
            {
                var frame = first + index;
                // The last note starts 400 frames before the end and is 1000 long. In a loop its
                // last 600 frames wrap round and add to the start of the piece, and otherwise they
                // are dropped.
                if (frame < Frames || isLoop)
                    expected[frame % Frames] += SampleOf(first, index);
            }
        }
        for (var frame = 0; frame < Frames; frame++)
            Assert.True(
                MathF.Abs(output[frame].X - expected[frame]) < 1e-6f && output[frame].Y == 0f,
                $"frame {frame}: {output[frame]} for {expected[frame]}"
            );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MixingInPiecesOfAnySizeGivesTheSameSamplesAndRoom(bool isLoop)
    {
        using var mixdown = Build(isLoop, reverb: 0.8f);
        mixdown.Rewind();
        var whole = new Vector2[Frames];
        mixdown.Mix(0, whole);

        mixdown.Rewind();
        var pieces = new Vector2[Frames];
        var done = 0;
        // The first five pieces cover 2 * Stretch + 1002 frames, so the last is cut to the
        // remaining Stretch - 225.
        foreach (var length in (int[])[1, 999, Stretch, Stretch - 1, 3, Frames])
        {
            var take = Math.Min(length, Frames - done);
            mixdown.Mix(done, pieces.AsSpan(done, take));
            done += take;
        }

        Assert.Equal(Frames, done);
        Assert.Equal(whole, pieces);
        // The notes are panned fully left, so a sound on the right proves that the room took part
        // in the comparison.
        Assert.Contains(whole, sample => sample.Y != 0f);
    }

    private static Mixdown Build(bool isLoop, float reverb)
    {
        var mixdown = new Mixdown(Frames, isLoop);
        foreach (var (first, length) in Notes)
        {
            var note = new Scratch<float>(length);
            for (var index = 0; index < length; index++)
                note.Span[index] = SampleOf(first, index);
            // The note is not disposed here, because the mixdown that takes it outlives this
            // method.
            mixdown.Keep(note);
            // Fully to the left, so that the right channel carries only the room.
            mixdown.Add(note, first, level: 1f, pan: -1f, reverb);
        }
        return mixdown;
    }

    /// <summary>
    /// The remainder runs from 0 to 100, so samples lie between -0.25 and 0.25. The start is part
    /// of the formula: index 4 gives 0.01 in the note at 0 but differs in others, so swapped notes
    /// show.
    /// </summary>
    private static float SampleOf(int first, int index) => ((first * 7 + index * 13) % 101 - 50) / 200f;
}
