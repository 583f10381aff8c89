using Quorvel.Platform.Assets;
using Quorvel.Platform.Audio;

namespace Quorvel.Platform.Tests.Audio;

/// <summary>Renders everything under assets/sounds and assets/music, and measures it.</summary>
public sealed class ShippedScoreTests
{
    private const float Inaudible = 0.002f;

    /// <summary>A mean this far from zero would only eat the headroom and thump where the sound starts or stops.</summary>
    private const float Offset = 0.002f;

    public static TheoryData<string> SoundFiles => [.. Files("sounds").Except(["sounds/instruments"])];

    public static TheoryData<string> MusicFiles => [.. Files("music")];

    [Theory]
    [MemberData(nameof(SoundFiles))]
    public void SoundsAreShortPromptAndEvenAndEndInSilence(string file)
    {
        var rendered = Render(file);
        Assert.All(
            rendered,
            sound =>
            {
                var (clip, samples, opening) = sound;
                Assert.Equal(0, opening);
                Assert.InRange(clip.Length, 0.1f, file == "sounds/board" ? 1.6f : 3.1f);
                Assert.InRange(Peak(samples), 0.1f, 0.9f);
                Assert.InRange(samples.Average(), -Offset, Offset);
                Assert.InRange(Loudness(samples, 0.1).Max(), clip.Length < 0.2f ? -38 : -31, -15);
                Assert.True(Peak(samples[..Waveform.FramesIn(0.1)]) > 0.01f, "it starts late");
                Assert.InRange(Peak([samples[0], .. samples[^16..]]), 0f, Inaudible);
            }
        );
        Assert.Distinct(rendered.Select(sound => sound.Samples.Sum(Math.Abs)));
    }

    [Theory]
    [MemberData(nameof(MusicFiles))]
    public void MusicIsEvenAndLoopsWithoutASeam(string file) =>
        Assert.All(
            Render(file),
            piece =>
            {
                var (clip, samples, opening) = piece;
                // Its first seconds come first, to be played while the rest is made.
                Assert.InRange(opening, Waveform.FramesIn(4), Waveform.FramesIn(6));
                Assert.InRange(clip.Length, file == "music/sea" ? 30f : 45f, 90f);
                Assert.InRange(Peak(samples), 0.2f, 0.9f);
                Assert.InRange(samples.Average(), -Offset, Offset);
                Assert.All(Loudness(samples, 4), decibels => Assert.InRange(decibels, -29, -17));

                // A click would be a sharper corner than any in the moments around it.
                var seam = Peak(Corners([.. samples[^2..], .. samples[..2]]));
                Assert.InRange(seam, 0f, Math.Max(Peak(Corners(samples[^500..])), Peak(Corners(samples[..500]))));
            }
        );

    private static IEnumerable<string> Files(string folder) =>
        AssetFiles.List(folder, "*.score").Select(path => Path.ChangeExtension(path, null));

    /// <returns>Each clip, the mean of its two channels, and how many frames of its opening came first.</returns>
    private static (AudioClip Clip, float[] Samples, int Opening)[] Render(string file) =>
        [.. new ScoreBook().Read(file).AsParallel().Select(Render)];

    private static (AudioClip, float[], int) Render(AudioClip clip)
    {
        Vector2[] opening = [];
        var waveform = clip.Render(opening: first => opening = first.ToArray());
        Assert.Equal(clip.Length, (float)waveform.Frames / Waveform.SampleRate, 0.001f);
        var frames = waveform.ToArray();
        Assert.Equal(frames[..opening.Length], opening);
        return (clip, [.. frames.Select(frame => Vector2.Dot(frame, new(0.5f)))], opening.Length);
    }

    private static float Peak(float[] samples) => samples.Max(Math.Abs);

    private static float[] Corners(float[] samples) =>
        [.. Enumerable.Range(0, samples.Length - 2).Select(i => samples[i] - 2 * samples[i + 1] + samples[i + 2])];

    /// <summary>Decibels of full scale for each whole stretch of that length.</summary>
    private static IEnumerable<double> Loudness(float[] samples, double seconds) =>
        samples
            .Chunk(Waveform.FramesIn(seconds))
            .Where(stretch => stretch.Length == Waveform.FramesIn(seconds))
            .Select(stretch => 10 * Math.Log10(stretch.Average(sample => sample * sample)));
}
