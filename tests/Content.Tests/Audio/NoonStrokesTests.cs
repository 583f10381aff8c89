using Quorvel.Platform.Assets;
using Quorvel.Platform.Audio;
using SkiaSharp;
using Zentor.Content.Story.Cutscenes;
using Zentor.Content.Tests.UI;

namespace Zentor.Content.Tests.Audio;

/// <summary>The town hall's clock strikes noon in its opening: twelve strokes that a listener can count.</summary>
public sealed class NoonStrokesTests
{
    /// <summary>
    /// The strokes are mixed as the cutscene sounds them, one at each of its times, and each one is heard apart from
    /// the one before: the ring has fallen well below the stroke's peak by the time the next stroke lands. At the last,
    /// the bell rings on, and is silent by the time the cutscene's cast has left.
    /// </summary>
    [Fact]
    public void EachOfTheTwelveStrokesOfNoonIsHeardApartFromTheOneBefore()
    {
        var strike = new ScoreBook().Read("sounds/interface").Single(clip => clip.Name == "clock_strike");
        var stroke = Envelope(strike.Render().ToArray());
        var strokes = TownHallOpening.Strokes.Select(at => at - TownHallOpening.Strokes[0]).ToArray();
        var mix = new float[Frames(strokes[^1]) + stroke.Length];
        foreach (var at in strokes)
        {
            for (var frame = 0; frame < stroke.Length; frame++)
                mix[Frames(at) + frame] += stroke[frame];
        }
        KeepWaveform(mix, strokes);

        Assert.Equal(12, strokes.Length);
        var peaks = strokes.Select(at => Loudest(mix, at, at + 0.1f)).ToArray();
        foreach (var (index, at) in strokes.Index().Skip(1))
        {
            // What still rings the moment before the stroke, against the stroke itself.
            var before = Loudest(mix, at - 0.03f, at);
            var dip = Decibels(peaks[index]) - Decibels(before);
            Assert.True(dip >= 12, $"Stroke {index + 1} stands only {dip:F1} dB over the ring of the one before");
        }
        Assert.InRange(Decibels(peaks.Max()) - Decibels(peaks.Min()), 0, 3);
        // After the last stroke the ring carries, for half a second and more, and is gone in under two and a half.
        var last = strokes[^1];
        Assert.True(Decibels(Loudest(mix, last + 0.5f, last + 0.6f)) > Decibels(peaks[^1]) - 30, "The ring is cut off");
        Assert.True(strike.Length < 2.5f, $"The stroke rings {strike.Length} s");
    }

    private static int Frames(float seconds) => Waveform.FramesIn(seconds);

    /// <summary>The louder channel of each frame, unsigned.</summary>
    private static float[] Envelope(System.Numerics.Vector2[] frames) =>
        [.. frames.Select(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)))];

    private static float Loudest(float[] samples, float from, float to) =>
        samples[Frames(from)..Math.Min(samples.Length, Frames(to))].Max();

    private static double Decibels(float level) => 20 * Math.Log10(Math.Max(level, 1e-6f));

    /// <summary>A picture of the mix's level in decibels, with the strokes' times marked, to look at.</summary>
    private static void KeepWaveform(float[] mix, float[] strokes)
    {
        if (LayoutCheck.PicturePath("noon_strokes") is not { } path)
            return;
        const int Width = 1600;
        const int Height = 300;
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        var perColumn = mix.Length / Width;
        using var ink = new SKPaint { Color = SKColors.DarkBlue };
        using var mark = new SKPaint { Color = SKColors.Red };
        for (var x = 0; x < Width; x++)
        {
            var level = mix[(x * perColumn)..((x + 1) * perColumn)].Max();
            var y = (float)(Math.Clamp(-Decibels(level), 0, 60) / 60 * Height);
            canvas.DrawLine(x, Height, x, y, ink);
        }
        foreach (var at in strokes)
        {
            var x = Frames(at) / (float)perColumn;
            canvas.DrawLine(x, 0, x, 20, mark);
        }
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
