/*
 * Plays generated tones through a Speaker and measures what it sends out. OpenOntoDisk points SDL
 * at its disk driver, which writes the sound to a file, and each test then reads that file's
 * samples or its length. The device pulls sound at its own pace, so the tests wait for the file to
 * grow rather than for a number of game steps. The two tests that read samples close the speaker
 * first, so that the closing fade is in the file too.
 */
using System.Runtime.InteropServices;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;
using Zentor.Desktop.Devices;
using static SDL.SDL3;

namespace Zentor.Desktop.Tests;

public class SpeakerTests
{
    private const int Rate = Waveform.SampleRate;
    /// <summary>
    /// A frame is two floats, left and right, so 8 bytes; that is also the size of the Vector2 the
    /// files are read as.
    /// </summary>
    private const int BytesPerSecond = Rate * 2 * sizeof(float);

    [Fact]
    public void ALoopAndOverlappingOneShotsReachTheDeviceAtTheirVolumeAndPitch()
    {
        using var game = new HeadlessGame();
        var file = Path.Combine(game.DataPath, "mix.raw");
        using (OpenOntoDisk(file))
        {
            // At 220 Hz, 0.1 seconds holds 22 whole cycles, so the loop joins without a jump.
            var music = SceneObject
                .Create("Music")
                .Add(
                    new AudioSource
                    {
                        Clip = Tone(220, 0.1f),
                        Loop = true,
                        Volume = 0.5f,
                    }
                );
            // Pitch 1.5 turns the 600 and 1000 Hz tones into 900 and 1500 Hz, and their 30 seconds
            // into 20, still longer than the usual wait.
            var effects = SceneObject.Create("Effects").Add(new AudioSource { Volume = 0.5f, Pitch = 1.5f });
            music.Play();
            effects.PlayOneShot(Tone(600, 30f));
            effects.PlayOneShot(Tone(1000, 30f), volume: 0.5f);
            game.Step();
            var end = new FileInfo(file).Length + BytesPerSecond * 3 / 2;
            Assert.True(SpinWait.SpinUntil(() => new FileInfo(file).Length > end, TimeSpan.FromSeconds(30)));
        }

        // Takes the half second that ends half a second before the file does, which keeps the
        // closing fade out of the measurement.
        var lastHalfSecond = MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(file))[^Rate..^(Rate / 2)].ToArray();
        // The tone's peak of 0.5 times the source's 0.5 gives 0.25; the one-shot's own 0.5 halves
        // that again to 0.125.
        Assert.Equal(0.25, Amplitude(lastHalfSecond, 220), 0.005);
        Assert.Equal(0.25, Amplitude(lastHalfSecond, 900), 0.005);
        Assert.Equal(0.125, Amplitude(lastHalfSecond, 1500), 0.005);
        Assert.Equal(0, Amplitude(lastHalfSecond, 600), 0.005);
    }

    [Fact]
    public void PausingResumingAndClosingFadeTheSoundInsteadOfCuttingIt()
    {
        using var game = new HeadlessGame();
        var file = Path.Combine(game.DataPath, "paused.raw");
        using (OpenOntoDisk(file))
        {
            var music = SceneObject.Create("Music").Add(new AudioSource { Clip = Tone(220, 1f), Loop = true });
            music.Play();
            game.Step();
            WaitForMore(file, seconds: 0.5);
            game.Runtime.SetPaused(true);
            WaitForMore(file, seconds: 0.5);
            game.Runtime.SetPaused(false);
            WaitForMore(file, seconds: 0.5);
        }

        var left = MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(file)).ToArray().Select(frame => frame.X);
        // Silence written before the music began would otherwise count as the pause.
        var heard = left.SkipWhile(sample => sample == 0f).ToArray();
        Assert.True(LongestSilence(heard) > Rate / 10, "the pause was not heard");
        // A cut in a wave of 0.5 at 220 Hz jumps up to 0.5 at once; the wave itself moves at most 0.016 a sample.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0f, 0.02f);
        Assert.Equal(0f, heard[^1]);
    }

    [Fact]
    public void ClosingTwiceClosesTheDeviceOnceAndItPullsNoMore()
    {
        using var game = new HeadlessGame();
        var file = Path.Combine(game.DataPath, "closed.raw");
        var speaker = OpenOntoDisk(file);
        // Closing proves something only once the device has begun to pull.
        Assert.True(
            SpinWait.SpinUntil(() => File.Exists(file) && new FileInfo(file).Length > 0, TimeSpan.FromSeconds(30))
        );

        speaker.Dispose();
        var written = new FileInfo(file).Length;
        speaker.Dispose();
        // A device that still pulled would write at the pace of the one opened after it.
        using (OpenOntoDisk(Path.Combine(game.DataPath, "after.raw")))
            WaitForMore(Path.Combine(game.DataPath, "after.raw"), seconds: 0.25);

        Assert.Equal(written, new FileInfo(file).Length);
    }

    private static void WaitForMore(string file, double seconds)
    {
        // Until the driver has made the file, its length counts as zero.
        long Written() => File.Exists(file) ? new FileInfo(file).Length : 0;
        var end = Written() + (long)(BytesPerSecond * seconds);
        Assert.True(SpinWait.SpinUntil(() => Written() > end, TimeSpan.FromSeconds(30)));
    }

    private static int LongestSilence(float[] samples)
    {
        var (longest, run) = (0, 0);
        // A sample that is not zero ends the run but keeps the longest: 0, 0, 0.3, 0 gives 2.
        foreach (var sample in samples)
            (longest, run) = sample == 0f ? (Math.Max(longest, run + 1), run + 1) : (longest, 0);
        return longest;
    }

    private static Speaker OpenOntoDisk(string file)
    {
        // The hints must be set before the device opens, and F32 must match the floats the tests
        // read back.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        return Speaker.TryOpen() ?? throw new InvalidOperationException("The disk driver did not open.");
    }

    private static AudioClip Tone(int hertz, float seconds)
    {
        var frames = Enumerable
            .Range(0, Waveform.FramesIn(seconds))
            .Select(i => new Vector2(0.5f * (float)Math.Sin(Math.Tau * hertz * i / Rate)));
        var waveform = new Waveform([.. frames]);
        return new AudioClip($"{hertz} Hz", seconds, () => waveform);
    }

    /// <summary>
    /// Turns each sample by the wave's angle and adds them up, so other whole-cycle tones cancel
    /// out. A sine of peak A over N frames sums to A * N / 2, whatever its phase: 3000 over 24000
    /// frames gives 0.25.
    /// </summary>
    private static double Amplitude(Vector2[] frames, int hertz) =>
        frames
            .Select((frame, i) => Complex.FromPolarCoordinates(frame.X, Math.Tau * hertz * i / Rate))
            .Aggregate(Complex.Add)
            .Magnitude
        * 2
        / frames.Length;
}
