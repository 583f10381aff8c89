using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>Takes pictures of the game on the CPU, with or without a window. The caller owns the images.</summary>
public static class ScreenCapture
{
    /// <summary>The whole screen as it stands now, at a multiple of its size.</summary>
    public static SKImage Take(float scale = 1f)
    {
        var size = Vector2.Round(Screen.Size * scale);
        return Paint(new SKSizeI((int)size.X, (int)size.Y), (frame, surface, pixels) => frame.Draw(surface, pixels));
    }

    /// <summary>What one camera sees, enabled or not, on a transparent ground unless it has a background.</summary>
    public static SKImage Take(Camera camera, int width, int height) =>
        Paint(new SKSizeI(width, height), (frame, surface, pixels) => frame.DrawAlone(camera, surface, pixels));

    public static void SavePng(string path, float scale = 1f)
    {
        using var image = Take(scale);
        image.SavePng(path);
    }

    public static void SavePng(this SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, image.ToPng());
    }

    private static SKImage Paint(SKSizeI size, Action<FrameRenderer, SKSurface, SKSizeI> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        var frame = FrameRenderer.Current;
        var wasLive = frame.IsLive;
        frame.IsLive = false;
        try
        {
            draw(frame, surface, size);
        }
        finally
        {
            frame.IsLive = wasLive;
        }
        return surface.Snapshot();
    }
}
