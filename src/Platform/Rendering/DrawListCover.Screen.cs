using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering.Art;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// The screen's part: the overlays are drawn after every camera, so where they will paint an opaque picture, such as
/// the paper in the middle of a popup's panel, nothing that a camera draws onto the screen is seen. They name those
/// pixels before the cameras draw, and a sprite wholly beneath them is left out (its raster is still asked for, so
/// that the cache keeps it as a drawn one), a large one drawn around them.
/// </summary>
internal sealed partial class DrawListCover
{
    // A sprite is drawn around the covered pixels only where that spares many of them: each band is a draw of its own.
    private const int LeastPixelsSpared = 32 * 1024;
    private const int ShareSpared = 4;

    // A sliced picture's middle counts only with a texel of opaque margin on each side, for the filter to sample.
    private const int SampledMargin = 1;

    // The findings about the middles of sliced pictures, each at one scale, are few and small.
    private const int MiddlesKept = 256;

    private readonly List<(object Owner, SKRectI Pixels)> _screen = [];
    private readonly Dictionary<(Artwork, int, SliceBorder), Task<bool>> _middles = [];
    private Vector2 _screenSize;
    private bool _screenApplies;

    /// <summary>Overlays that can tell where they will paint opaque pictures over everything that cameras draw.</summary>
    public interface IOpaqueOverlay : IScreenOverlay
    {
        void FindOpaque(DrawListCover cover);
    }

    /// <summary>The screen's pixels that the overlays will paint opaque, each with what paints it, in drawing order.</summary>
    public IReadOnlyList<(object Owner, SKRectI Pixels)> ScreenCovered => _screen;

    /// <summary>The size of the screen's target in device pixels, while the overlays are asked.</summary>
    public Vector2 ScreenSize => _screenSize;

    internal RasterCache? Rasters { get; private set; }

    /// <summary>Asks the overlays, before any camera draws, where they will paint opaque pictures.</summary>
    public void FindScreen(IReadOnlyList<IScreenOverlay> overlays, RasterCache rasters, Vector2 screenSize)
    {
        _screen.Clear();
        if (!IsOn)
            return;
        (Rasters, _screenSize) = (rasters, screenSize);
        for (var i = 0; i < overlays.Count; i++)
        {
            if (overlays[i] is IOpaqueOverlay overlay)
                EngineLog.Guard((overlay, cover: this), static call => call.overlay.FindOpaque(call.cover));
        }
    }

    /// <summary>For a camera drawn without the overlays.</summary>
    public void ForgetScreen() => _screen.Clear();

    /// <summary>
    /// Names the opaque middle of a sliced sprite that the painter will draw over a local rectangle, upright, in full
    /// opacity and the plain blend, on the screen's own canvas, within a clip in device pixels. The arithmetic is the
    /// painter's.
    /// </summary>
    public void AddSliced(
        object owner,
        Sprite sprite,
        Rect rect,
        float unitsPerPixel,
        in Matrix3x2 toDevice,
        SKRect clip
    )
    {
        var border = sprite.Border;
        if (Rasters is null || toDevice.M12 != 0f || toDevice.M21 != 0f || border == default)
            return;
        var scale = border.ScaleIn(rect, unitsPerPixel);
        var pixelScale = Vector2.Abs(new Vector2(scale) * Painter.PixelScaleOf(toDevice));
        if (
            scale <= 0f
            || Rasters.Get(sprite.Artwork, MathF.Max(pixelScale.X, pixelScale.Y)) is not { } raster
            || !IsMiddleOpaque(sprite, raster)
        )
            return;

        var middle = Rect.FromMinMax(
            new Vector2(rect.X + border.Left * scale, rect.Y + border.Bottom * scale),
            new Vector2(rect.XMax - border.Right * scale, rect.YMax - border.Top * scale)
        );
        var (one, other) = (Vector2.Transform(middle.Min, toDevice), Vector2.Transform(middle.Max, toDevice));
        var device = new SKRect(
            MathF.Min(one.X, other.X),
            MathF.Min(one.Y, other.Y),
            MathF.Max(one.X, other.X),
            MathF.Max(one.Y, other.Y)
        );
        var pixels = Within(SKRect.Intersect(device, clip), _screenSize);
        if (!pixels.IsEmpty)
            _screen.Add((owner, pixels));
    }

    // Whether a camera's sprites lie beneath the screen's overlays: only a camera that draws the screen and has no pass
    // that could read what it drew.
    private void BeginScreen(Camera camera, Vector2 targetSize) =>
        _screenApplies =
            _screen.Count > 0
            && camera.TargetTexture is null
            && camera.Features.Count == 0
            && targetSize == _screenSize;

    /// <summary>
    /// The screen's pixels that the overlays will cover of a renderer of the list that the last call to
    /// <see cref="Find"/> looked at, when it is wholly beneath them or spares many pixels; empty for most.
    /// </summary>
    public SKRectI ScreenCoveredOf(Renderer renderer, Camera camera, out bool whollyCovered)
    {
        whollyCovered = false;
        if (!_screenApplies || !IsPlainSprite(renderer, out var sprite))
            return SKRectI.Empty;
        var bounds = SKRect.Intersect(
            DeviceBounds(sprite, camera, _screenSize),
            new SKRect(0f, 0f, _screenSize.X, _screenSize.Y)
        );
        if (bounds.IsEmpty)
            return SKRectI.Empty;
        var (best, spared) = (SKRectI.Empty, 0f);
        foreach (var (_, pixels) in _screen)
        {
            if (
                bounds.Left >= pixels.Left
                && bounds.Top >= pixels.Top
                && bounds.Right <= pixels.Right
                && bounds.Bottom <= pixels.Bottom
            )
            {
                whollyCovered = true;
                DrawCensus.CountLeftOut((long)(bounds.Width * bounds.Height));
                return pixels;
            }
            var common = SKRect.Intersect(bounds, pixels);
            if (common.Width * common.Height > spared)
                (best, spared) = (pixels, common.Width * common.Height);
        }
        if (spared < LeastPixelsSpared || spared * ShareSpared < bounds.Width * bounds.Height)
            return SKRectI.Empty;
        DrawCensus.CountLeftOut((long)spared);
        return best;
    }

    // The pixels that lie wholly inside a rectangle and one more in on each side, so that no rounding of where an edge
    // falls can let anything beneath show.
    private static SKRectI Within(SKRect rect, Vector2 targetSize)
    {
        var pixels = new SKRectI(
            Math.Max(0, (int)MathF.Ceiling(rect.Left) + 1),
            Math.Max(0, (int)MathF.Ceiling(rect.Top) + 1),
            Math.Min((int)targetSize.X, (int)MathF.Floor(rect.Right) - 1),
            Math.Min((int)targetSize.Y, (int)MathF.Floor(rect.Bottom) - 1)
        );
        return pixels.Width > 0 && pixels.Height > 0 ? pixels : SKRectI.Empty;
    }

    // Whether every texel that the middle of a sliced raster is sampled from is opaque. A raster on the GPU cannot be
    // read cheaply, so the same raster is painted again apart: in an exact frame at once, otherwise in the background,
    // and until that is done the middle does not count.
    private bool IsMiddleOpaque(Sprite sprite, Raster raster)
    {
        var key = (sprite.Artwork, raster.Level, sprite.Border);
        if (!_middles.TryGetValue(key, out var known))
        {
            if (_middles.Count >= MiddlesKept)
                _middles.Clear();
            var (artwork, level, border) = key;
            known = Rasters!.AllowsStandIns
                ? Background.Run(() => PaintMiddleOpaque(artwork, level, border))
                : Task.FromResult(PaintMiddleOpaque(artwork, level, border));
            _middles[key] = known;
        }
        return known.IsCompletedSuccessfully && known.Result;
    }

    private static bool PaintMiddleOpaque(Artwork artwork, int level, SliceBorder border)
    {
        using var raster = new RasterLadder(artwork).Make(level);
        using var pixmap = raster.Image.PeekPixels();
        if (pixmap is null || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return false;
        // Where the painter cuts the raster into its slices.
        var detail = new Vector2(raster.Width, raster.Height) / artwork.Size;
        var left = (int)MathF.Floor(border.Left * detail.X) - SampledMargin;
        var top = (int)MathF.Floor(border.Top * detail.Y) - SampledMargin;
        var right = (int)MathF.Ceiling(raster.Width - border.Right * detail.X) + SampledMargin;
        var bottom = (int)MathF.Ceiling(raster.Height - border.Bottom * detail.Y) + SampledMargin;
        if (left < 0 || top < 0 || right > raster.Width || bottom > raster.Height || right - left <= 2 * SampledMargin)
            return false;
        if (bottom - top <= 2 * SampledMargin)
            return false;
        if (pixmap.AlphaType == SKAlphaType.Opaque)
            return true;

        // Alpha is the top byte in both of the 32-bit orders that Skia paints in.
        var texels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / 4;
        for (var y = top; y < bottom; y++)
        {
            foreach (var texel in texels.Slice(y * stride + left, right - left))
            {
                if (texel < 0xFF000000u)
                    return false;
            }
        }
        return true;
    }
}
