using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>
/// Pictures side by side, with room between them, painted as one: sprites of any of them can then be drawn from one
/// raster, each by its own rectangle of it, and so join one mesh. Each part is painted at the size in pixels of a raster
/// of its own at that scale, from a whole pixel of the strip, so that it looks as that raster would.
/// </summary>
internal sealed class StripArtwork : Artwork
{
    // The room between parts, as a share of the largest part's longest side: where that side has its least raster of
    // 16 pixels, 4 lie between parts, twice what smoothing reaches into at under half the raster's size.
    private const float GutterShare = 0.25f;

    private static readonly List<StripArtwork> Made = [];

    private readonly Artwork[] _parts;
    private readonly float[] _lefts;

    private StripArtwork(Artwork[] parts)
    {
        _parts = parts;
        LargestPartSide = parts.Max(part => MathF.Max(part.Size.X, part.Size.Y));
        LeastPartWidth = parts.Min(part => part.Size.X);
        var gutter = LargestPartSide * GutterShare;
        _lefts = new float[parts.Length];
        var left = 0f;
        for (var i = 0; i < parts.Length; i++)
        {
            _lefts[i] = left;
            left += parts[i].Size.X + gutter;
        }
        Size = new Vector2(left - gutter, parts.Max(part => part.Size.Y));
    }

    public override Vector2 Size { get; }

    public override float MaxScale => _parts.Min(part => part.MaxScale);

    public float LargestPartSide { get; }

    public float LeastPartWidth { get; }

    public int PartCount => _parts.Length;

    /// <summary>
    /// The one strip of these pictures, in this order, which every game in the process shares; none for fewer than two.
    /// </summary>
    public static StripArtwork? Of(Artwork[] parts)
    {
        if (parts.Length < 2)
            return null;
        lock (Made)
        {
            foreach (var strip in Made)
            {
                if (strip._parts.AsSpan().SequenceEqual(parts))
                    return strip;
            }
            var made = new StripArtwork([.. parts]);
            Made.Add(made);
            return made;
        }
    }

    /// <summary>The part that shows a picture, or -1.</summary>
    public int IndexOf(Artwork part) => Array.IndexOf(_parts, part);

    /// <summary>The pixels of each part in a raster of the strip of this size.</summary>
    public SKRectI[] PartsIn(int width, int height)
    {
        var (across, down) = (width / Size.X, height / Size.Y);
        var parts = new SKRectI[_parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var size = _parts[i].Size;
            var part = SKRectI.Create(
                (int)MathF.Ceiling(_lefts[i] * across),
                0,
                Math.Max(1, (int)MathF.Round(size.X * across)),
                Math.Max(1, (int)MathF.Round(size.Y * down))
            );
            parts[i] = SKRectI.Intersect(part, SKRectI.Create(width, height));
        }
        return parts;
    }

    public override void Paint(SKCanvas canvas)
    {
        var pixels = canvas.DeviceClipBounds;
        var parts = PartsIn(pixels.Width, pixels.Height);
        for (var i = 0; i < _parts.Length; i++)
        {
            var (part, size) = (parts[i], _parts[i].Size);
            canvas.Save();
            canvas.SetMatrix(
                SKMatrix.CreateScaleTranslation(part.Width / size.X, part.Height / size.Y, part.Left, part.Top)
            );
            canvas.ClipRect(SKRect.Create(size.X, size.Y));
            _parts[i].Paint(canvas);
            canvas.Restore();
        }
    }
}
