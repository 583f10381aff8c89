using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>One artwork turned into pixels at one level of detail.</summary>
internal sealed class Raster(int level, SKImage image, SKRectI content, bool isOpaque, Raster.Part[] parts)
    : IDisposable
{
    private SKShader? _shader;

    /// <summary>Pixels that the caller has painted; what they hold beyond their visible part is left out of drawing.</summary>
    /// <param name="parts">The rectangles of the pictures of a strip, each drawn on its own.</param>
    public Raster(int level, SKImage image, SKRectI[]? parts = null)
        : this(
            level,
            image,
            VisiblePartOf(image, SKRectI.Create(image.Width, image.Height)),
            IsWhollyOpaque(image),
            parts?.Select(part => new Part(part, VisiblePartOf(image, part))).ToArray() ?? []
        ) { }

    /// <summary>A picture of a strip: its pixels, and those of them that are not wholly transparent, as in Content.</summary>
    public readonly record struct Part(SKRectI Pixels, SKRectI Content);

    public int Level => level;

    public SKImage Image => image;

    public int Width { get; } = image.Width;

    public int Height { get; } = image.Height;

    /// <summary>
    /// The pixels that are not wholly transparent, with a transparent pixel around them for smoothing to fade into:
    /// nothing that is drawn from beyond it can show. Empty when the whole raster is transparent.
    /// </summary>
    public SKRectI Content => content;

    /// <summary>Whether every pixel is opaque, so that nothing beneath can show wherever it is drawn plainly.</summary>
    public bool IsOpaque => isOpaque;

    /// <summary>Of a strip, its pictures; otherwise none.</summary>
    public Part[] Parts => parts;

    public long Bytes => 4L * Width * Height;

    public long LastUsedFrame { get; set; }

    public SKShader Shader =>
        _shader ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);

    /// <summary>The same pixels as a texture, so that they need not be kept twice. This raster is used up.</summary>
    public Raster MoveTo(GRContext device)
    {
        if (image.ToTextureImage(device) is not { } texture)
            return this;
        var clear = ClearShares;
        Dispose();
        return new Raster(level, texture, content, isOpaque, parts) { _clear = clear };
    }

    private Dictionary<SKRect, float>? _clear;

    /// <summary>
    /// For the census, what share of a rectangle of the raster that a quad samples is wholly transparent, for the
    /// rectangles that quads take: the whole raster, its visible part and those of a strip's pictures.
    /// </summary>
    public float ClearShareOf(SKRect from) =>
        ClearShares is { } shares && shares.TryGetValue(from, out var share) ? share : 0f;

    private Dictionary<SKRect, float>? ClearShares
    {
        get
        {
            if (_clear is not null || !DrawCensus.IsOn)
                return _clear;
            using var pixmap = image.PeekPixels();
            if (pixmap is null || pixmap.BytesPerPixel != 4)
                return _clear = [];
            var pixels = pixmap.GetPixelSpan<uint>();
            var stride = pixmap.RowBytes / 4;
            _clear = [];
            foreach (var rect in parts.SelectMany(part => new[] { part.Pixels, part.Content }).Append(content))
                _clear[rect] = ClearIn(pixels, stride, rect);
            _clear[SKRect.Create(Width, Height)] = ClearIn(pixels, stride, SKRectI.Create(Width, Height));
            return _clear;
        }
    }

    private static float ClearIn(ReadOnlySpan<uint> pixels, int stride, SKRectI rect)
    {
        if (rect.IsEmpty)
            return 0f;
        var clear = 0L;
        for (var y = rect.Top; y < rect.Bottom; y++)
            clear += pixels.Slice(y * stride + rect.Left, rect.Width).Count(0u);
        return clear / (float)(rect.Width * (long)rect.Height);
    }

    public void Dispose()
    {
        _shader?.Dispose();
        image.Dispose();
    }

    private static bool IsWhollyOpaque(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return false;
        if (pixmap.AlphaType == SKAlphaType.Opaque)
            return true;

        // Alpha is the top byte in both of the 32-bit orders that Skia paints in.
        var pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / 4;
        for (var y = 0; y < image.Height; y++)
        {
            foreach (var pixel in pixels.Slice(y * stride, image.Width))
            {
                if (pixel < 0xFF000000u)
                    return false;
            }
        }
        return true;
    }

    // A transparent pixel is all zeros once premultiplied; any other is kept, whatever its format.
    private static SKRectI VisiblePartOf(SKImage image, SKRectI within)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || pixmap.AlphaType == SKAlphaType.Opaque)
            return within;

        var (left, top, right, bottom) = (within.Right, within.Bottom, within.Left, within.Top);
        var pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / 4;
        for (var y = within.Top; y < within.Bottom; y++)
        {
            var row = pixels.Slice(y * stride + within.Left, within.Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (top, bottom) = (Math.Min(top, y), y + 1);
            left = Math.Min(left, within.Left + first);
            right = Math.Max(right, within.Left + row.LastIndexOfAnyExcept(0u) + 1);
        }
        if (right <= left)
            return SKRectI.Empty;
        return SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 1, bottom + 1), within);
    }
}
