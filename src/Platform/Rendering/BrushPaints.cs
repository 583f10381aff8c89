using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>Sets up one reused paint for each brush, keeping the colour filters that tints need.</summary>
internal sealed class BrushPaints : IDisposable
{
    private const int MaxFilters = 4096;

    // Six bits a channel: too fine to see, and a colour tween soon finds its filters already made.
    private const uint SignificantBits = 0xFCFCFC;

    private readonly SKPaint _paint = new();
    private readonly SKPaint _runPaint = new();
    private readonly Dictionary<uint, SKColorFilter> _filters = [];
    private Brush? _brush;
    private Brush? _runBrush;
    private float _opacity = 1f;

    /// <summary>Multiplies the alpha of every brush.</summary>
    public float Opacity
    {
        get => _opacity;
        set
        {
            if (value == _opacity)
                return;
            _opacity = value;
            (_brush, _runBrush) = (null, null);
        }
    }

    public SKPaint For(in Brush brush) => Set(_paint, ref _brush, brush);

    /// <summary>
    /// The same paint as <see cref="For"/>, in a paint of its own: a run of sprites draws its lone sprites with it
    /// whenever a caller that may still hold the other asks for the canvas.
    /// </summary>
    public SKPaint ForRun(in Brush brush) => Set(_runPaint, ref _runBrush, brush);

    private SKPaint Set(SKPaint paint, ref Brush? set, in Brush brush)
    {
        if (set == brush)
            return paint;

        set = brush;
        var color = (brush.Color with { A = brush.Color.A * _opacity }).ToSkia();
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        paint.BlendMode = brush.Blend.ToSkia();
        paint.ColorFilter = FilterFor((uint)color & SignificantBits, brush.Colouring);
        return paint;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _runPaint.Dispose();
        DropFilters();
    }

    private SKColorFilter? FilterFor(uint rgb, Colouring colouring)
    {
        if (rgb == SignificantBits && colouring == Colouring.Tint)
            return null;

        var key = (uint)colouring << 24 | rgb;
        if (_filters.TryGetValue(key, out var filter))
            return filter;
        if (_filters.Count == MaxFilters)
            DropFilters();
        return _filters[key] = CreateFilter(new SKColor(0xFF000000 | rgb | (rgb >> 6 & 0x030303)), colouring);
    }

    private static SKColorFilter CreateFilter(SKColor color, Colouring colouring) =>
        colouring switch
        {
            Colouring.Silhouette => SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn),
            Colouring.Grey => SKColorFilter.CreateColorMatrix([
                .. Luma(color.Red),
                .. Luma(color.Green),
                .. Luma(color.Blue),
                0,
                0,
                0,
                1,
                0,
            ]),
            _ => SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate),
        };

    private static float[] Luma(byte tint) => [0.3f * tint / 255, 0.59f * tint / 255, 0.11f * tint / 255, 0, 0];

    private void DropFilters()
    {
        (_brush, _runBrush) = (null, null);
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }
}
