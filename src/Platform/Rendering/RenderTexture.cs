using Quorvel.Platform.Assets;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>A transparent picture that a camera or a pass draws into. It holds no pixels until something does.</summary>
public sealed class RenderTexture : Asset, IDisposable
{
    private GRRecordingContext? _context;

    /// <summary>Its size in pixels; without one it follows the screen.</summary>
    public Vector2? FixedSize { get; init; }

    public SKFilterMode FilterMode { get; set; } = SKFilterMode.Linear;

    /// <summary>
    /// The one part of it that is composed wherever it is drawn, where all that is drawn into it is known to lie; null
    /// for the whole of it. It is still cleared whole: on some drivers a clear of a part compiles a program of its own.
    /// Its pixels made at another size, as when the window is resized, it is dropped: that part no longer holds all.
    /// </summary>
    public SKRectI? ShownArea { get; set; }

    /// <summary>The size of the pixels it holds now.</summary>
    public SKSizeI Size { get; private set; }

    internal SKSurface? Surface { get; private set; }

    /// <summary>A sprite of what it holds now; null before anything was drawn into it.</summary>
    public Sprite? ToSprite()
    {
        using var image = Surface?.Snapshot();
        using var bitmap = image is null ? null : SKBitmap.FromImage(image);
        return bitmap is null ? null : Sprite.FromImage(Name, SKImage.FromBitmap(bitmap));
    }

    public void Dispose()
    {
        Surface?.Dispose();
        (Surface, Size) = (null, default);
    }

    /// <summary>
    /// Gives its pixels back until something draws into it again. The GPU context would otherwise keep them for a
    /// texture of the same size until its budget is full.
    /// </summary>
    public void Release()
    {
        if (Surface is null)
            return;
        var bytes = 4L * Size.Width * Size.Height;
        Dispose();
        (_context as GRContext)?.PurgeUnlockedResources(bytes, preferScratchResources: true);
    }

    /// <summary>Makes sure that it has pixels of this size, on the device that the frame is drawn with.</summary>
    internal SKSurface Prepare(GRRecordingContext? context, SKSizeI size)
    {
        if (Surface is not null && Size == size && _context == context)
            return Surface;

        if (Surface is not null && Size != size)
            ShownArea = null;
        Surface?.Dispose();
        var info = new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height));
        (_context, Size) = (context, size);
        // The CPU is several times faster in its native channel order; RGBA is the one that every GPU draws into.
        Surface = context is null
            ? SKSurface.Create(info)
            : SKSurface.Create(context, budgeted: true, info.WithColorType(SKColorType.Rgba8888));
        Surface.Canvas.Clear();
        return Surface;
    }
}
