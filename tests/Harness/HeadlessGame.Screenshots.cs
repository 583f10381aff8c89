using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Zentor.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>The current frame, drawn on the CPU at a multiple of the screen's size.</summary>
    public SKBitmap Capture(float scale = 1f)
    {
        using var image = ScreenCapture.Take(scale);
        Log.ThrowIfProblems();
        return SKBitmap.FromImage(image);
    }

    /// <summary>Saves the current frame as a PNG file; a scale of 3 turns 1280x720 into 3840x2160.</summary>
    public void Screenshot(string path, float scale = 1f)
    {
        ScreenCapture.SavePng(path, scale);
        Log.ThrowIfProblems();
    }

    /// <summary>Plays on, taking a picture now and after each interval, to show a motion at a glance.</summary>
    /// <param name="crop">The part of the screen to keep, in pixels from its top left corner.</param>
    public ContactSheet FrameStrip(int frames, float intervalSeconds, float scale = 0.5f, SKRectI? crop = null)
    {
        var sheet = new ContactSheet();
        var area = SKRectI.Round(
            SKMatrix.CreateScale(scale, scale).MapRect(crop ?? new SKRectI(0, 0, Screen.Width, Screen.Height))
        );
        for (var i = 0; i < frames; i++)
        {
            if (i > 0)
                StepFor(intervalSeconds);
            var frame = ScreenCapture.Take(scale);
            sheet.Add(Sprite.FromImage($"frame {i}", frame.Subset(area)));
        }
        return sheet;
    }
}
