using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>
/// One texture that holds many small rasters, so that sprites drawn from it one after another can be sent to the GPU
/// as one draw. Each raster keeps a gutter of its own edge pixels, so that smooth sampling at its rim reads what a
/// texture of its own would have clamped to, and never a neighbour.
/// </summary>
/// <remarks>
/// It is written only between frames: a frame that has drawn from it holds its picture, and writing into a picture
/// that is still held would copy the whole texture.
/// </remarks>
internal sealed class RasterPage : IDisposable
{
    public const int Side = 2048;
    public const int Gutter = 2;

    // Shelves of a few heights only, so that a freed slot suits the next raster of about its size.
    private const int HeightStep = 16;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly SKSurface _surface;
    private readonly List<Shelf> _shelves = [];
    private readonly Dictionary<SKPointI, SKShader> _shaders = [];
    private SKImage? _image;
    private int _used;

    private RasterPage(SKSurface surface) => _surface = surface;

    public static long Bytes => 4L * Side * Side;

    /// <summary>The largest side that a raster may have to be kept here.</summary>
    public static int LargestSide => 256 - 2 * Gutter;

    public bool IsEmpty => _used == 0;

    /// <summary>What it holds, to be drawn from.</summary>
    public SKImage Image => _image ??= _surface.Snapshot();

    /// <param name="device">The GPU context to keep it on, or null for main memory.</param>
    public static RasterPage? Create(GRContext? device)
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888);
        // Outside the GPU cache's budget, which its own scratch textures fill: the raster cache keeps pages to its own.
        var surface = device is null ? SKSurface.Create(info) : SKSurface.Create(device, budgeted: false, info);
        return surface is null ? null : new RasterPage(surface);
    }

    /// <summary>Copies pixels into a free slot with their gutter, and tells where they now lie; null if it is full.</summary>
    public SKRectI? Place(SKImage pixels)
    {
        if (Allocate(pixels.Width + 2 * Gutter, pixels.Height + 2 * Gutter) is not { } slot)
            return null;

        BeginWriting();
        var (width, height, canvas) = (pixels.Width, pixels.Height, _surface.Canvas);
        var inside = SKRectI.Create(slot.Left + Gutter, slot.Top + Gutter, width, height);
        canvas.DrawImage(pixels, inside.Left, inside.Top, default, Copy);
        // Each edge is stretched over the gutter beside it, and each corner pixel over the gutter's corner.
        ReadOnlySpan<(int From, int To, int Size)> columns =
        [
            (0, slot.Left, Gutter),
            (0, inside.Left, width),
            (width - 1, inside.Right, Gutter),
        ];
        ReadOnlySpan<(int From, int To, int Size)> rows =
        [
            (0, slot.Top, Gutter),
            (0, inside.Top, height),
            (height - 1, inside.Bottom, Gutter),
        ];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1)
                    continue;
                var (x, y) = (columns[column], rows[row]);
                var from = SKRect.Create(x.From, y.From, column == 1 ? width : 1, row == 1 ? height : 1);
                canvas.DrawImage(pixels, from, SKRect.Create(x.To, y.To, x.Size, y.Size), default, Copy);
            }
        }
        _used++;
        DrawTally.Placed();
        return inside;
    }

    /// <summary>Gives back the slot of a raster placed here, for the next one to use.</summary>
    public void Free(SKRectI inside)
    {
        var slot = SKRectI.Inflate(inside, Gutter, Gutter);
        foreach (var shelf in _shelves)
        {
            if (shelf.Top == slot.Top)
            {
                shelf.Release(slot.Left, slot.Width);
                break;
            }
        }
        _used--;
        // Empty shelves at the bottom go back to the page, so that a shelf of another height can take their room.
        while (_shelves.Count > 0 && _shelves[^1].IsEmpty)
            _shelves.RemoveAt(_shelves.Count - 1);
    }

    /// <summary>A shader that samples one raster placed here as if it were a picture of its own.</summary>
    public SKShader ShaderAt(SKRectI inside)
    {
        var corner = new SKPointI(inside.Left, inside.Top);
        if (!_shaders.TryGetValue(corner, out var shader))
        {
            _shaders[corner] = shader = Image.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                Painter.Smooth,
                SKMatrix.CreateTranslation(-corner.X, -corner.Y)
            );
        }
        return shader;
    }

    public void Dispose()
    {
        BeginWriting();
        _surface.Dispose();
    }

    // Lets go of the picture, and of the shaders made from it, so that the surface is the only holder of its pixels.
    private void BeginWriting()
    {
        foreach (var shader in _shaders.Values)
            shader.Dispose();
        _shaders.Clear();
        _image?.Dispose();
        _image = null;
    }

    private SKRectI? Allocate(int width, int height)
    {
        if (width > Side || height > Side)
            return null;

        var shelfHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        Shelf? roomy = null;
        foreach (var shelf in _shelves)
        {
            if (shelf.Height == shelfHeight && shelf.Take(width) is { } x)
                return SKRectI.Create(x, shelf.Top, width, height);
            // An empty shelf may be taken over by a lower one.
            if (shelf.IsEmpty && shelf.Height >= shelfHeight && (roomy is null || shelf.Height < roomy.Height))
                roomy = shelf;
        }
        if (roomy is not null)
        {
            roomy.Height = shelfHeight;
            return SKRectI.Create(roomy.Take(width)!.Value, roomy.Top, width, height);
        }

        var top = _shelves.Count == 0 ? 0 : _shelves[^1].Top + _shelves[^1].Height;
        if (top + shelfHeight > Side)
            return null;
        var added = new Shelf(top, shelfHeight);
        _shelves.Add(added);
        return SKRectI.Create(added.Take(width)!.Value, top, width, height);
    }

    /// <summary>A row of slots of one height, with the spans between them that are free, left to right.</summary>
    private sealed class Shelf(int top, int height)
    {
        private readonly List<(int Left, int Width)> _free = [(0, Side)];

        public int Top => top;

        // An empty shelf keeps its place but may change its height, as long as it does not grow.
        public int Height { get; set; } = height;

        public bool IsEmpty => _free is [(0, Side)];

        public int? Take(int width)
        {
            for (var i = 0; i < _free.Count; i++)
            {
                var (left, free) = _free[i];
                if (free < width)
                    continue;
                if (free == width)
                    _free.RemoveAt(i);
                else
                    _free[i] = (left + width, free - width);
                return left;
            }
            return null;
        }

        public void Release(int left, int width)
        {
            var index = 0;
            while (index < _free.Count && _free[index].Left < left)
                index++;
            _free.Insert(index, (left, width));
            // Joins the span with its neighbours where they touch.
            if (index + 1 < _free.Count && left + width == _free[index + 1].Left)
            {
                _free[index] = (left, width + _free[index + 1].Width);
                _free.RemoveAt(index + 1);
            }
            if (index > 0 && _free[index - 1].Left + _free[index - 1].Width == left)
            {
                _free[index - 1] = (_free[index - 1].Left, _free[index - 1].Width + _free[index].Width);
                _free.RemoveAt(index);
            }
        }
    }
}
