using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// With ZENTOR_DRAW_TALLY set, tells on the error stream, for each busy frame, how many images it drew and in how many
/// runs: images one after another from one texture with one paint, which the GPU backend can send as one draw. It also
/// tells how many shared pages there are, how many rasters went onto them, and what the GPU's texture cache holds.
/// </summary>
internal static class DrawTally
{
    private const int BusyFrame = 200;

    private static readonly bool IsAsked = Environment.GetEnvironmentVariable("ZENTOR_DRAW_TALLY") is not null;

    private static (IntPtr Texture, SKBlendMode Blend, IntPtr Filter, bool Atlas) _last;
    private static int _images;
    private static int _runs;
    private static int _atlas;
    private static long _frame;
    private static int _placed;

    /// <summary>A raster was copied onto a page.</summary>
    public static void Placed() => _placed++;

    public static void Count(SKImage image, SKPaint paint, bool atlas)
    {
        if (!IsAsked)
            return;
        var key = (image.Handle, paint.BlendMode, paint.ColorFilter?.Handle ?? 0, atlas);
        _images++;
        _atlas += atlas ? 1 : 0;
        if (key != _last)
            _runs++;
        _last = key;
    }

    /// <summary>Anything else drawn in between keeps the next image from joining the last one.</summary>
    public static void Break() => _last = default;

    public static void EndFrame(int pages, GRContext? device)
    {
        if (!IsAsked)
            return;
        _frame++;
        var (textures, bytes) = (0, 0L);
        device?.GetResourceCacheUsage(out textures, out bytes);
        if (_images >= BusyFrame)
        {
            Console.Error.WriteLine(
                $"draw tally: frame {_frame}: {_images} images in {_runs} runs, {_atlas} as atlas sprites; "
                    + $"{pages} pages, {_placed} rasters placed; cache {textures} resources, {bytes >> 20} MB"
            );
        }
        (_images, _runs, _atlas, _last, _placed) = (0, 0, 0, default, 0);
    }
}
