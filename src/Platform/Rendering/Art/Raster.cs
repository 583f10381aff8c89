using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>One artwork turned into pixels at one level of detail.</summary>
internal sealed class Raster(
    int level,
    SKImage image,
    SKRectI content,
    bool isOpaque,
    Raster.Part[] parts,
    SKRectI[] bands
) : IDisposable
{
    // A raster is cut into bands only where its visible part is at least this tall and wide, in bands of about this
    // many rows or, where that would make more than the most bands, into the most bands, and only where they leave out
    // at least an eighth of it: a band is one more quad for the driver.
    private const int LeastBandedSide = 128;
    private const int BandRows = 32;
    private const int MostBands = 8;
    private const long SparedShare = 8;

    private SKShader? _shader;

    /// <summary>Pixels that the caller has painted; what they hold beyond their visible part is left out of drawing.</summary>
    /// <param name="parts">The rectangles of the pictures of a strip, each drawn on its own.</param>
    public Raster(int level, SKImage image, SKRectI[]? parts = null)
        : this(
            level,
            image,
            VisiblePartOf(image, SKRectI.Create(image.Width, image.Height)),
            IsWhollyOpaque(image),
            parts?.Select(part => new Part(part, VisiblePartOf(image, part))).ToArray() ?? [],
            []
        )
    {
        _bands = parts is null ? BandsOf(image, Content) : [];
    }

    private SKRectI[] _bands = bands;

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

    /// <summary>
    /// Of a large picture whose visible texels leave much of <see cref="Content"/> clear, such as a building whose roof
    /// is narrower than its walls, rows of it from top to bottom, each as wide as the visible texels of its rows and the
    /// row on either side (a smoothed sample reads no further), with rows that nothing samples left out; drawn as one
    /// quad each, they fill the same pixels as the whole. Otherwise none.
    /// </summary>
    public SKRectI[] Bands => _bands;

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
        return new Raster(level, texture, content, isOpaque, parts, _bands) { _clear = clear };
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
            foreach (
                var rect in parts.SelectMany(part => new[] { part.Pixels, part.Content }).Append(content).Concat(_bands)
            )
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

    private static SKRectI[] BandsOf(SKImage image, SKRectI content)
    {
        if (content.Width < LeastBandedSide || content.Height < LeastBandedSide)
            return [];
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || pixmap.AlphaType == SKAlphaType.Opaque)
            return [];

        // Each row's visible texels, from the first to one past the last; none where the row is clear.
        var pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / 4;
        var rows = new (int First, int End)[content.Height];
        for (var y = content.Top; y < content.Bottom; y++)
        {
            var row = pixels.Slice(y * stride + content.Left, content.Width);
            var first = row.IndexOfAnyExcept(0u);
            rows[y - content.Top] =
                first < 0 ? (int.MaxValue, int.MinValue) : (first, row.LastIndexOfAnyExcept(0u) + 1);
        }

        var count = Math.Clamp(content.Height / BandRows, 2, MostBands);
        var bands = new List<SKRectI>(count);
        var area = 0L;
        for (var band = 0; band < count; band++)
        {
            var (top, bottom) = (content.Height * band / count, content.Height * (band + 1) / count);
            var (first, end) = (int.MaxValue, int.MinValue);
            for (var y = Math.Max(0, top - 1); y < Math.Min(content.Height, bottom + 1); y++)
                (first, end) = (Math.Min(first, rows[y].First), Math.Max(end, rows[y].End));
            if (end <= first)
                continue;
            // A texel of clear on either side, for smoothing to fade into, as the visible part has.
            var left = Math.Max(content.Left, content.Left + first - 1);
            var right = Math.Min(content.Right, content.Left + end + 1);
            bands.Add(new SKRectI(left, content.Top + top, right, content.Top + bottom));
            area += (right - left) * (long)(bottom - top);
        }
        return area * SparedShare <= (SparedShare - 1) * content.Width * (long)content.Height ? [.. bands] : [];
    }
}
