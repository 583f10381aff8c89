using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>
/// Copies a large raster to the GPU a band of rows at a time, so that no frame pays for all of it. The copy is exact.
/// </summary>
internal sealed class StagedUpload : IDisposable
{
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly Raster _source;
    private readonly SKSurface _target;
    private int _rows;

    private StagedUpload(Raster source, SKSurface target) => (_source, _target) = (source, target);

    public bool IsDone => _rows >= _source.Height;

    /// <summary>Null where the raster's pixels cannot be read or the GPU has no room for it.</summary>
    public static StagedUpload? TryStart(GRContext device, Raster source)
    {
        if (!source.Image.IsTextureBacked && source.Image.PeekPixels() is { } pixels)
        {
            pixels.Dispose();
            var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (SKSurface.Create(device, true, info) is { } target)
                return new StagedUpload(source, target);
        }
        return null;
    }

    /// <summary>Copies the next rows, about as many bytes as given but at least one row, and tells how many it copied.</summary>
    public long Next(long bytes)
    {
        var rowBytes = 4L * _source.Width;
        var rows = (int)Math.Clamp(bytes / rowBytes, 1, _source.Height - _rows);
        using (var pixels = _source.Image.PeekPixels())
        using (var band = pixels.ExtractSubset(new SKRectI(0, _rows, _source.Width, _rows + rows)))
        // A copy, for the driver reads it only when the frame is flushed.
        using (var image = SKImage.FromPixelCopy(band))
            _target.Canvas.DrawImage(image, 0, _rows, SKSamplingOptions.Default, Copy);
        _rows += rows;
        return rows * rowBytes;
    }

    /// <summary>The raster on the GPU, once all of it is there. This upload is used up.</summary>
    public Raster Finish()
    {
        var raster = new Raster(_source.Level, _target.Snapshot());
        Dispose();
        return raster;
    }

    public void Dispose()
    {
        _source.Dispose();
        _target.Dispose();
    }
}
