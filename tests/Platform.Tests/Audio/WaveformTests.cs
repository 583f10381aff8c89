/*
 * Packs synthetic stereo sounds into a Waveform and checks that unpacking gives back the 16-bit
 * samples exactly and within a size limit. Make builds each case by name, and Quantize applies the
 * same rounding to its frames, so that the comparison can be exact. No state is shared between
 * cases.
 */
using Quorvel.Platform.Audio;

namespace Quorvel.Platform.Tests.Audio;

public sealed class WaveformTests
{
    private const float FullScale = short.MaxValue;

    /// <summary>
    /// Each limit is a share of plain 16-bit stereo, four bytes a frame. Noise hardly packs, so it
    /// may grow by a tenth, while silence must shrink to a hundredth.
    /// </summary>
    public static TheoryData<string, float> Sounds =>
        new()
        {
            { "chord", 0.35f },
            { "centred", 0.25f },
            { "noise", 1.1f },
            { "clipped", 0.5f },
            { "silence", 0.01f },
            { "short", 1.5f },
        };

    /// <summary>Unpacks to exactly the 16-bit samples, at a size that suits the sound.</summary>
    [Theory]
    [MemberData(nameof(Sounds))]
    public void PacksWithoutLoss(string sound, float mostShareOfPlainSamples)
    {
        var frames = Make(sound);
        var waveform = new Waveform(frames);

        Assert.Equal(frames.Length, waveform.Frames);
        Assert.Equal(frames.Select(Quantize), waveform.ToArray());
        // The 64 bytes are a fixed allowance on top: 1000 short frames may take 1.5 * 4000 + 64 =
        // 6064 bytes.
        Assert.InRange(waveform.ByteCount, 0, mostShareOfPlainSamples * frames.Length * 2 * sizeof(short) + 64);
    }

    private static Vector2[] Make(string sound)
    {
        var random = new Random(3);
        var length = sound == "short" ? 1000 : 3 * Waveform.SampleRate + 17;
        return
        [
            .. Enumerable
                .Range(0, length)
                .Select(frame =>
                {
                    var t = (float)frame / Waveform.SampleRate;
                    var tone = 0.3f * MathF.Sin(MathF.Tau * 220 * t) + 0.2f * MathF.Sin(MathF.Tau * 277 * t);
                    return sound switch
                    {
                        "chord" or "short" => new Vector2(tone, 0.8f * tone + 0.1f * MathF.Sin(MathF.Tau * 330 * t)),
                        "centred" => new Vector2(tone),
                        "noise" => new Vector2(2 * random.NextSingle() - 1, 2 * random.NextSingle() - 1),
                        "clipped" => new Vector2(MathF.Sign(tone) * 3f, -MathF.Sign(tone) * 3f),
                        _ => Vector2.Zero,
                    };
                }),
        ];
    }

    private static Vector2 Quantize(Vector2 frame) =>
        new(
            MathF.Round(Math.Clamp(frame.X, -1f, 1f) * FullScale) / FullScale,
            MathF.Round(Math.Clamp(frame.Y, -1f, 1f) * FullScale) / FullScale
        );
}
