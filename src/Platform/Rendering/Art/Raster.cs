using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>
/// One artwork turned into pixels at one level of detail: a picture of its own, or a rectangle of a shared page.
/// </summary>
internal sealed class Raster(int level, SKImage image) : IDisposable
{
    private SKImage? _image = image;
    private SKShader? _shader;
    private RasterPage? _page;
    private SKRectI _region;

    public int Level => level;

    /// <summary>What to draw from: the raster's own picture, or the page it lies on.</summary>
    public SKImage Image => _page?.Image ?? _image!;

    /// <summary>Where its pixels lie in <see cref="Image"/>.</summary>
    public SKRect Source => _page is null ? SKRect.Create(Width, Height) : _region;

    public bool IsOnPage => _page is not null;

    public int Width { get; } = image.Width;

    public int Height { get; } = image.Height;

    public long Bytes => 4L * Width * Height;

    public long LastUsedFrame { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Samples its pixels from (0, 0) to (<see cref="Width"/>, <see cref="Height"/>), clamped at its edges.</summary>
    public SKShader Shader =>
        _page?.ShaderAt(_region)
        ?? (_shader ??= _image!.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth));

    /// <summary>The same pixels as a texture, so that they need not be kept twice. This raster is used up.</summary>
    public Raster MoveTo(GRContext device)
    {
        if (_image?.ToTextureImage(device) is not { } texture)
            return this;
        Dispose();
        return new Raster(level, texture);
    }

    /// <summary>Moves its pixels onto a page, if there is room there, and lets go of its own picture.</summary>
    public bool MoveTo(RasterPage page)
    {
        if (_image is null || page.Place(_image) is not { } region)
            return false;
        _shader?.Dispose();
        _image.Dispose();
        (_image, _shader, _page, _region) = (null, null, page, region);
        return true;
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        _shader?.Dispose();
        _image?.Dispose();
        _page?.Free(_region);
    }
}
