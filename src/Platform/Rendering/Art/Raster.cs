using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>One artwork turned into pixels at one level of detail.</summary>
internal sealed class Raster(int level, SKImage image) : IDisposable
{
    private SKShader? _shader;

    public int Level => level;

    public SKImage Image => image;

    public int Width { get; } = image.Width;

    public int Height { get; } = image.Height;

    public long Bytes => 4L * Width * Height;

    public long LastUsedFrame { get; set; }

    public SKShader Shader =>
        _shader ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);

    /// <summary>The same pixels as a texture, so that they need not be kept twice. This raster is used up.</summary>
    public Raster MoveTo(GRContext device)
    {
        if (image.ToTextureImage(device) is not { } texture)
            return this;
        Dispose();
        return new Raster(level, texture);
    }

    public void Dispose()
    {
        _shader?.Dispose();
        image.Dispose();
    }
}
