using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering.Art;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>Draws sprites onto a canvas, in y-up coordinates, each from a raster as fine as the screen needs.</summary>
public sealed class Painter
{
    // A quad leaves out the margins of its picture when they take at least this part of it.
    private const long MarginShare = 8;

    // A picture drawn texel for pixel has a raster of its own size made only if it is at least this large on the device:
    // smaller ones gain little, and share their ladder's rasters between sizes.
    private const float LeastExactPixels = 256f * 256f;

    // A white sprite stretched over at least this many pixels of the device, such as a shade, is filled with its colour
    // alone on the GPU; smaller ones, such as bars and fillers, join the run of sprites around them.
    private const float LeastPlainPixels = 256f * 256f;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1f, -1f);

    private readonly RasterCache _rasters;
    private readonly BrushPaints _paints;
    private readonly SpriteRun _run = new();

    // For the census: the same sprites joined as if each picture had one raster for every size.
    private readonly SpriteRun? _oneRasterRun = DrawCensus.IsCountingRuns ? new(counts: false) : null;
    private readonly Dictionary<Artwork, Raster> _oneRaster = [];
    private Matrix3x2 _toDevice;
    private SKCanvas _canvas = null!;
    private bool _matrixLate;
    private bool _canvasHandedOut;
    private bool _onGpu;
    private bool _fillsPlainly;
    private Vector2 _deviceSize;

    internal Painter(RasterCache rasters, BrushPaints paints) => (_rasters, _paints) = (rasters, paints);

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    /// <summary>
    /// The canvas, for text and clips, in the space last set. It is y down: the local point (x, y) lies on it at (x, -y).
    /// The sprites that wait in the run are drawn before it is handed out, so whatever is done with it comes after them.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            if (_run.Count > 0)
                DrawRun();
            if (_matrixLate)
            {
                _canvas.SetMatrix((FlipY * _toDevice).ToSkia());
                _matrixLate = false;
            }
            _canvasHandedOut = true;
            return _canvas;
        }
    }

    /// <summary>How many saves the canvas holds; reading it draws nothing, so the run goes on.</summary>
    internal int SaveCount => _canvas.SaveCount;

    /// <summary>From local coordinates to the world, or to screen pixels in an overlay.</summary>
    public Matrix3x2 Transform { get; private set; }

    /// <summary>Device pixels for one local unit, along each local axis.</summary>
    public Vector2 PixelScale => PixelScaleOf(_toDevice);

    /// <summary>
    /// Device pixels for one local unit along each local axis of a transform: the measure by which rasters are asked
    /// for, to the bit, for whoever must foresee which raster the painter will take.
    /// </summary>
    internal static Vector2 PixelScaleOf(in Matrix3x2 toDevice) =>
        new(new Vector2(toDevice.M11, toDevice.M12).Length(), new Vector2(toDevice.M21, toDevice.M22).Length());

    internal bool IsLive => _rasters.AllowsStandIns;

    /// <summary>Whether a GPU's driver fills the target, rather than the painter's own rasteriser.</summary>
    public bool IsOnGpu => SpriteRun.IsOnGpu(_canvas);

    /// <summary>Hands what has been drawn so far to the driver, so that it fills those pixels while more is drawn.</summary>
    internal Action? HandOver
    {
        get => _run.HandOver;
        set => _run.HandOver = value;
    }

    /// <summary>Runs of sprites drawn so far in one call each.</summary>
    internal int MeshesDrawn => _run.MeshesDrawn;

    /// <summary>From the world, or the screen, to device pixels.</summary>
    internal Matrix3x2 View { get; set; }

    /// <summary>
    /// Sets the space of the next calls. Restoring the canvas undoes it. The canvas takes it when it is next asked for,
    /// so a sprite that joins the run costs it nothing.
    /// </summary>
    public void SetTransform(in Matrix3x2 transform)
    {
        Transform = transform;
        _toDevice = transform * View;
        (_matrixLate, _canvasHandedOut) = (true, false);
    }

    /// <summary>Whether any of a local rectangle would fall on the target.</summary>
    public bool IsVisible(Rect rect)
    {
        var centre = Vector2.Transform(rect.Center, _toDevice);
        var reach =
            Vector2.Abs(new Vector2(_toDevice.M11, _toDevice.M12) * rect.Width)
            + Vector2.Abs(new Vector2(_toDevice.M21, _toDevice.M22) * rect.Height);
        var gap = Vector2.Abs(centre * 2f - _deviceSize) - reach - _deviceSize;
        return gap.X < 0f && gap.Y < 0f && reach.X > 0f && reach.Y > 0f;
    }

    /// <summary>
    /// Stretches a sprite over a local rectangle. On the GPU a tinted sprite of the plain or the additive blend joins the
    /// frame's run, to be drawn with the sprites before it that share its picture and blend.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect rect, in Brush brush) => DrawSprite(sprite, rect, brush, tile: null);

    /// <summary>
    /// As <see cref="DrawSprite(Sprite, Rect, in Brush)"/>, for a tile whose edges meet those of its neighbours. Each
    /// edge is taken into the grid's space and moved to the nearest multiple of its step, which takes out the rounding
    /// errors of the tile's own placement, and from there, by the grid's one transform, to the nearest whole pixel. Two
    /// tiles that share an edge so reach the same number and the same pixel, and since a pixel is filled where its
    /// centre lies inside a quad, each pixel along the edge is filled by one of them. Where the grid or the tile is
    /// turned, the tile is drawn a little larger than it is, so that no gap opens, and a pixel along an edge may be
    /// filled twice. The raster is the one for the rectangle as given, so that tiles of one size share it.
    /// </summary>
    public void DrawTile(Sprite sprite, Rect rect, in Brush brush, in TilePlacement tile) =>
        DrawSprite(sprite, rect, brush, tile);

    private void DrawSprite(Sprite sprite, Rect rect, in Brush brush, TilePlacement? tile)
    {
        if (tile is null && FillsPlainly(sprite, rect, brush))
        {
            FillPlainly(sprite, rect, brush);
            return;
        }
        if (JoinsRun(brush))
        {
            AddToRun(sprite, rect, brush, 1f, wholeDoublings: false, strip: null, tile);
            return;
        }
        if (
            RasterFor(sprite, rect, brush, new Vector2(rect.Width, rect.Height) / sprite.Size) is not { } raster
            || _paints.For(brush) is not { Color.Alpha: > 0 } paint
            || QuadFor(raster, tile is { } placement ? OnWholePixels(rect, placement) : rect)
                is not
                (var from, var to, var whole)
        )
            return;

        var canvas = Canvas;
        if (DrawCensus.IsOn)
            DrawCensus.Count(canvas, sprite.Name, to, paint, clear: raster.ClearShareOf(from));
        if (whole)
            canvas.DrawImage(raster.Image, to, Smooth, paint);
        else
            canvas.DrawImage(raster.Image, from, to, Smooth, paint);
    }

    /// <summary>
    /// Stretches a sprite over a rectangle of its own space, as <see cref="SetTransform"/> and then
    /// <see cref="DrawSprite(Sprite, Rect, in Brush)"/> would: on the GPU a tinted sprite of the plain or the additive
    /// blend costs no draw call of its own when the sprites around it share its picture. Given <paramref name="widest"/>, the
    /// width of the widest sprite of the picture drawn with it, such as the largest particle of an emitter, it is drawn
    /// there from the raster of that width at the next whole doubling of scale: sprites of one picture at about one
    /// size then share a raster, and so a mesh. A sprite for which that raster would be over twice its own size takes
    /// the one at the whole doubling above its own, so that none is drawn at under half its raster's size.
    /// </summary>
    public void DrawSpriteInRun(Sprite sprite, Rect rect, in Brush brush, in Matrix3x2 transform, float widest = 0f) =>
        DrawSpriteInRun(sprite, rect, brush, transform, widest, strip: null);

    /// <summary>
    /// As <see cref="DrawSpriteInRun(Sprite, Rect, in Brush, in Matrix3x2, float)"/>, from the strip's raster where the
    /// sprite's picture is a part of it and the strip has been made, so that sprites of all of its pictures share a mesh.
    /// </summary>
    internal void DrawSpriteInRun(
        Sprite sprite,
        Rect rect,
        in Brush brush,
        in Matrix3x2 transform,
        float widest,
        StripArtwork? strip
    )
    {
        SetTransform(transform);
        if (widest > 0f && JoinsRun(brush))
            AddToRun(
                sprite,
                rect,
                brush,
                MathF.Max(1f, widest / MathF.Abs(rect.Width)),
                wholeDoublings: true,
                strip,
                tile: null
            );
        else
            DrawSprite(sprite, rect, brush);
    }

    // A large white sprite in a tint: the driver would read and filter a texel for every pixel of it, where a rectangle of
    // its colour alone takes much less of the fill. On the CPU, where a rectangle of one colour may be blended with a rounding
    // of its own, a step off in a channel, it stays a stretched picture, and headless pictures do not change.
    private bool FillsPlainly(Sprite sprite, Rect rect, in Brush brush) =>
        _fillsPlainly
        && ReferenceEquals(sprite, Sprites.White)
        && brush.Colouring == Colouring.Tint
        && MathF.Abs(_toDevice.GetDeterminant() * rect.Width * rect.Height) >= LeastPlainPixels;

    // The brush's paint is white at the tint's alpha, multiplied by the tint: a rectangle takes the same colour.
    private void FillPlainly(Sprite sprite, Rect rect, in Brush brush)
    {
        if (_paints.For(brush) is not { Color.Alpha: > 0 } paint)
            return;
        var canvas = Canvas;
        var to = rect.ToCanvas();
        if (DrawCensus.IsOn)
            DrawCensus.Count(canvas, sprite.Name, to, paint, "plain ");
        canvas.DrawRect(to, paint);
    }

    // On the GPU, a tinted sprite of a blend that the run takes, while the canvas is in the space last set.
    private bool JoinsRun(in Brush brush) =>
        _onGpu && brush.Colouring == Colouring.Tint && SpriteRun.Takes(brush.Blend) && KeepsSpace();

    // Whether the canvas is still in the space last set: code that moved the canvas itself, as a scrolled text does,
    // draws its sprites there, on their own.
    private bool KeepsSpace()
    {
        if (!_canvasHandedOut)
            return true;
        if (_canvas.TotalMatrix != (FlipY * _toDevice).ToSkia())
            return false;
        _canvasHandedOut = false;
        return true;
    }

    private void AddToRun(
        Sprite sprite,
        Rect rect,
        in Brush brush,
        float detail,
        bool wholeDoublings,
        StripArtwork? strip,
        TilePlacement? tile
    )
    {
        if (!(brush.Color.A > 0f && IsVisible(rect)))
            return;
        if (RasterForRun(sprite, rect, detail, wholeDoublings, strip) is not var (raster, part))
            return;
        if (tile is { } placement)
            rect = OnWholePixels(rect, placement);
        var placed = part >= 0 ? QuadFor(raster.Parts[part], rect) : QuadFor(raster, rect);
        var color = (brush.Color with { A = brush.Color.A * _paints.Opacity }).ToSkia();
        if (color.Alpha == 0 || placed is not (var from, var to, var whole))
            return;

        // Only an upright picture: a turned band's box, by which the run meets other quads, is much larger than it.
        if (part < 0 && raster.Bands.Length > 0 && _toDevice.M12 == 0f && _toDevice.M21 == 0f)
        {
            JoinBands(sprite, raster, brush, rect, RunTint(color));
            return;
        }
        Join(sprite, raster, brush, new SpriteRun.Quad(from, to, whole, _toDevice, RunTint(color), brush, sprite.Name));
    }

    // The bands of a picture, as quads of one mesh: bands that meet share the very edge between them, each of its
    // pixels filled by one of them, and every band maps texels to the canvas as the whole picture would.
    private void JoinBands(Sprite sprite, Raster raster, in Brush brush, Rect rect, SKColor tint)
    {
        var whole = rect.ToCanvas();
        foreach (var band in raster.Bands)
        {
            var to = new SKRect(
                Between(whole.Left, whole.Right, band.Left, raster.Width),
                Between(whole.Top, whole.Bottom, band.Top, raster.Height),
                Between(whole.Left, whole.Right, band.Right, raster.Width),
                Between(whole.Top, whole.Bottom, band.Bottom, raster.Height)
            );
            Join(sprite, raster, brush, new SpriteRun.Quad(band, to, false, _toDevice, tint, brush, sprite.Name));
        }
    }

    // The raster is the one for the rectangle widened by its detail, at a whole doubling of scale if asked, with the
    // part of it that the sprite's picture is where it is a strip's, and -1 where it is the picture's own. A strip is
    // drawn at the scale that its narrowest part needs; until it has a raster, the sprite's own stands in.
    private (Raster Raster, int Part)? RasterForRun(
        Sprite sprite,
        Rect rect,
        float detail,
        bool wholeDoublings,
        StripArtwork? strip
    )
    {
        var own = Vector2.Abs(new Vector2(rect.Width, rect.Height) / sprite.Size * PixelScale);
        var ownScale = MathF.Max(own.X, own.Y);
        // Sampled without mipmaps, a raster drawn at under half its size loses soft edges and thin strokes, which
        // flicker as the sprite moves by fractions of a pixel: a raster shared with wider sprites, or a strip's, is
        // taken only where it is at most twice this sprite's size, or no finer than the one it would have alone.
        var mostShared = wholeDoublings
            ? MathF.Max(2f * ownScale, _rasters.ScaleOfRasterFor(sprite.Artwork, ownScale, wholeDoublings))
            : float.PositiveInfinity;
        if (detail > 1f && _rasters.ScaleOfRasterFor(sprite.Artwork, ownScale * detail, wholeDoublings) > mostShared)
            detail = 1f;
        var scale = own * detail;
        Raster? raster = null;
        var part = strip?.IndexOf(sprite.Artwork) ?? -1;
        var stripScale = MathF.Max(scale.X, scale.Y) * sprite.Size.X / (strip?.LeastPartWidth ?? 1f);
        if (part >= 0 && _rasters.ScaleOfRasterFor(strip!, stripScale, wholeDoublings) > mostShared)
            part = -1;
        if (part >= 0)
        {
            raster = _rasters.Get(strip!, stripScale, wholeDoublings, unlessFirst: true);
            part = raster?.Parts.Length == strip!.PartCount ? part : -1;
        }
        if (part < 0)
            raster = _rasters.Get(sprite.Artwork, MathF.Max(scale.X, scale.Y), wholeDoublings);
        return raster is null ? null : (raster, part);
    }

    // The alpha, and the six bits a channel of the tint, that the sprite's own paint would have had.
    private static SKColor RunTint(SKColor color)
    {
        var rgb = (uint)color & 0xFCFCFC;
        return new SKColor(rgb | (rgb >> 6 & 0x030303) | (uint)color.Alpha << 24);
    }

    private void Join(Sprite sprite, Raster raster, in Brush brush, in SpriteRun.Quad quad)
    {
        _run.Add(raster, brush.Blend.ToSkia(), quad);
        if (_oneRasterRun is not null)
        {
            DrawCensus.CountRaster(sprite.Name, raster);
            _oneRaster.TryAdd(sprite.Artwork, raster);
            _oneRasterRun.Add(_oneRaster[sprite.Artwork], brush.Blend.ToSkia(), quad);
        }
        if (_run.Count == SpriteRun.MaxQuads)
            DrawRun();
    }

    /// <summary>
    /// As <see cref="DrawSprite(Sprite, Rect, in Brush)"/>, for a large picture that holds still, such as the scenery:
    /// on the GPU, drawn upright, unmirrored, plainly and untinted at full alpha, it is drawn from a raster of its size on
    /// the device, texel for pixel, on whole pixels, once that size has held for a few frames. The driver then fills it
    /// from the nearest texel, which costs a third less than filtering between four; the picture moves by whole pixels.
    /// </summary>
    public void DrawTexelForPixel(Sprite sprite, Rect rect, in Brush brush)
    {
        if (
            _onGpu
            && brush.Colouring == Colouring.Tint
            && KeepsSpace()
            && IsVisible(rect)
            && ExactRaster(sprite, rect, brush) is var (raster, onDevice)
            && QuadFor(raster, onDevice) is var (from, to, whole)
        )
            // Under the flip the canvas has no matrix: the rectangle lies on the device as it is.
            Join(sprite, raster, brush, new SpriteRun.Quad(from, to, whole, FlipY, SKColors.White, brush, sprite.Name));
        else
            DrawSprite(sprite, rect, brush);
    }

    // A large picture's raster of its size on the device, and the rectangle that lies on whole pixels there under the
    // flip; while the size settles after a change, the raster of the size before, stretched over it; none until one is
    // made, or where the picture is small, turned, mirrored, tinted or faded.
    private (Raster Raster, Rect OnDevice)? ExactRaster(Sprite sprite, Rect rect, in Brush brush)
    {
        var m = _toDevice;
        if (
            !(brush.Color == Color.White && _paints.Opacity == 1f && brush.Blend == BlendMode.Normal)
            || m.M12 != 0f
            || m.M21 != 0f
            || m.M11 <= 0f
            || m.M22 >= 0f
        )
            return null;
        var size = new Vector2(MathF.Abs(m.M11) * rect.Width, MathF.Abs(m.M22) * rect.Height);
        if (size.X * size.Y < LeastExactPixels)
            return null;
        var pixels = new SKSizeI((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        if (_rasters.GetExact(sprite.Artwork, pixels) is not { } raster)
            return null;
        // The device's y runs down; under the flip, a local rectangle from -bottom up lies from top to bottom there.
        var (one, other) = (Vector2.Transform(rect.Min, m), Vector2.Transform(rect.Max, m));
        var (left, top) = (MathF.Round(MathF.Min(one.X, other.X)), MathF.Round(MathF.Min(one.Y, other.Y)));
        return (raster, new Rect(left, -top - pixels.Height, pixels.Width, pixels.Height));
    }

    /// <summary>
    /// Draws a band of triangles through corners of the canvas, two a point, from a raster whose texels and colours are
    /// given for each corner, the colours multiplied into the raster. A point's two corners sample one column of the
    /// raster, the first at its top and the second at its bottom. On the GPU a band of the plain or the additive blend
    /// joins the frame's run as a quad for each step from one point to the next, so that it ends no run of sprites.
    /// </summary>
    internal void DrawBand(
        Raster raster,
        int points,
        SKPoint[] corners,
        SKPoint[] texels,
        SKColor[] colors,
        in Brush brush,
        SKPaint paint,
        string name
    )
    {
        var band = corners.AsSpan(0, points * 2);
        if (!(_onGpu && SpriteRun.Takes(brush.Blend) && KeepsSpace()))
        {
            if (DrawCensus.IsOn)
                DrawCensus.CountStrip(Canvas.TotalMatrix, name, band, paint.BlendMode);
            Canvas.DrawVertices(SKVertexMode.TriangleStrip, corners, texels, colors, SKBlendMode.Modulate, null, paint);
            return;
        }

        var toDevice = FlipY * _toDevice;
        var blend = brush.Blend.ToSkia();
        if (DrawCensus.IsOn)
            DrawCensus.CountStrip(toDevice.ToSkia(), name, band, blend);
        var (top, bottom) = (Device(toDevice, corners[0]), Device(toDevice, corners[1]));
        for (var i = 1; i < points; i++)
        {
            var (nextTop, nextBottom) = (Device(toDevice, corners[2 * i]), Device(toDevice, corners[2 * i + 1]));
            // The strip's triangles: its first corner is the next point's top, its third this point's bottom.
            var from = new SKRect(texels[2 * i].X, texels[2 * i].Y, texels[2 * i - 2].X, texels[2 * i - 1].Y);
            var step = new SpriteRun.Quad(from, default, false, _toDevice, colors[2 * i - 2], brush, name)
            {
                EndColor = colors[2 * i],
            };
            _run.AddStep(raster, blend, step, (nextTop, top), (bottom, nextBottom));
            _oneRasterRun?.AddStep(raster, blend, step, (nextTop, top), (bottom, nextBottom));
            if (_run.Count == SpriteRun.MaxQuads)
                DrawRun();
            (top, bottom) = (nextTop, nextBottom);
        }
    }

    private static SKPoint Device(in Matrix3x2 toDevice, SKPoint point)
    {
        var device = Vector2.Transform(new Vector2(point.X, point.Y), toDevice);
        return new SKPoint(device.X, device.Y);
    }

    /// <summary>Hands all that has been drawn to the driver, where there is a <see cref="HandOver"/>.</summary>
    internal void HandOverDrawn() => _run.HandOverDrawn();

    /// <summary>Draws the sprites that wait in the run, before the canvas is done with or left.</summary>
    internal void End()
    {
        if (_run.Count > 0)
            DrawRun();
    }

    // The run draws each mesh on the device and each lone sprite in its own space; the canvas keeps the matrix it had.
    private void DrawRun()
    {
        DrawCensus.CountRunEnd(_run.Count);
        if (_oneRasterRun is not null)
            DrawCensus.CountMeshes(_run.MeshCount, _oneRasterRun.Forget());
        var matrix = _canvas.TotalMatrix;
        _run.Draw(_canvas, _paints);
        _canvas.SetMatrix(matrix);
    }

    /// <summary>
    /// Fills a rectangle with a sprite whose border keeps its size, <paramref name="unitsPerPixel"/> local units for each
    /// of its pixels. In a rectangle too small for it, the border shrinks evenly.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, in Brush brush, float unitsPerPixel = 1f)
    {
        var border = sprite.Border;
        var scale = border.ScaleIn(rect, unitsPerPixel);
        if (border == default)
            DrawSprite(sprite, rect, brush);
        else if (
            RasterFor(sprite, rect, brush, new Vector2(scale)) is { } raster
            && _paints.For(brush) is { Color.Alpha: > 0 } paint
        )
        {
            DrawCensus.Count(Canvas, sprite.Name, rect.ToCanvas(), paint, "sliced ");
            DrawSlices(raster, sprite, rect.ToCanvas(), scale, paint);
        }
    }

    /// <summary>Repeats a sprite over a rectangle from its bottom left corner, cutting the last tiles short.</summary>
    public void DrawTiled(Sprite sprite, Rect rect, in Brush brush, float unitsPerPixel = 1f)
    {
        if (unitsPerPixel <= 0f || RasterFor(sprite, rect, brush, new Vector2(unitsPerPixel)) is not { } raster)
            return;

        var tile = sprite.Size * unitsPerPixel;
        var paint = _paints.For(brush);
        if (paint.Color.Alpha == 0)
            return;
        Canvas.Save();
        Canvas.ClipRect(rect.ToCanvas());
        for (var y = 0f; y < rect.Height; y += tile.Y)
        {
            for (var x = 0f; x < rect.Width; x += tile.X)
            {
                var to = new Rect(rect.X + x, rect.Y + y, tile.X, tile.Y).ToCanvas();
                DrawCensus.Count(Canvas, sprite.Name, to, paint, "tiled ");
                Canvas.DrawImage(raster.Image, to, Smooth, paint);
            }
        }
        Canvas.Restore();
    }

    /// <summary>Multiplies the alpha of everything drawn until it is set back to 1.</summary>
    internal float Opacity
    {
        get => _paints.Opacity;
        set
        {
            // A lone sprite of the run is drawn with the paint that it had, which carries the opacity.
            if (value != _paints.Opacity)
                End();
            _paints.Opacity = value;
        }
    }

    /// <summary>Starts a layer that is composed as one picture when the canvas is next restored.</summary>
    public void BeginLayer(in Brush brush)
    {
        DrawCensus.CountLayer(Canvas, "faded");
        Canvas.SaveLayer(_paints.For(brush));
    }

    internal void Begin(SKCanvas canvas, Vector2 deviceSize)
    {
        End();
        (_canvas, _deviceSize, _matrixLate, _canvasHandedOut) = (canvas, deviceSize, false, true);
        var onGpu = SpriteRun.IsOnGpu(canvas);
        _onGpu = DrawsRunsOnCpu || onGpu;
        _fillsPlainly = FillsPlainlyOnCpu || onGpu;
        _run.Begin(deviceSize);
        _oneRasterRun?.Begin(deviceSize);
    }

    /// <summary>Draws runs of sprites as meshes on the CPU too, whose pixels then differ by a rounding step.</summary>
    internal bool DrawsRunsOnCpu { get; set; }

    /// <summary>Fills large white sprites with their colour alone on the CPU too, as on the GPU.</summary>
    internal bool FillsPlainlyOnCpu { get; set; }

    /// <summary>Lets an overlay draw in screen pixels, whatever the size of the target.</summary>
    internal void DrawOverlay(IScreenOverlay overlay)
    {
        var scale = _deviceSize / Screen.Size;
        var saved = Canvas.Save();
        View = new Matrix3x2(scale.X, 0, 0, -scale.Y, 0, _deviceSize.Y);
        SetTransform(Matrix3x2.Identity);
        EngineLog.Guard((overlay, painter: this), static call => call.overlay.Draw(call.painter));
        Canvas.RestoreToCount(saved);
    }

    internal SKPaint PaintFor(in Brush brush) => _paints.For(brush);

    internal Raster? RasterFor(Sprite sprite, Vector2 unitsPerPixel)
    {
        var scale = Vector2.Abs(unitsPerPixel * PixelScale);
        return _rasters.Get(sprite.Artwork, MathF.Max(scale.X, scale.Y));
    }

    private Raster? RasterFor(Sprite sprite, Rect rect, in Brush brush, Vector2 unitsPerPixel) =>
        brush.Color.A > 0f && IsVisible(rect) ? RasterFor(sprite, unitsPerPixel) : null;

    // The scale of a tile that is not under a grid, or lies turned, whose edges stay where they fall: drawn at its
    // own size, rounding could leave the centres of a line of pixels along a shared edge to neither tile.
    private const float Overlap = 1.0005f;

    private Rect OnWholePixels(Rect rect, in TilePlacement tile)
    {
        var (toGrid, gridToDevice, toDevice, step) = (tile.TileToGrid, tile.GridToWorld * View, _toDevice, tile.Step);
        var upright =
            toGrid.M12 == 0f
            && toGrid.M21 == 0f
            && gridToDevice.M12 == 0f
            && gridToDevice.M21 == 0f
            && toDevice.M12 == 0f
            && toDevice.M21 == 0f
            && toDevice.M11 != 0f
            && toDevice.M22 != 0f;
        if (!(upright && step > 0f))
        {
            var (centre, size) = (rect.Center, new Vector2(rect.Width, rect.Height) * Overlap);
            return new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        }
        var (left, right) = (Across(rect.X), Across(rect.XMax));
        var (bottom, top) = (Up(rect.Y), Up(rect.YMax));
        return new Rect(left, bottom, right - left, top - bottom);

        float Across(float x) =>
            OnWholePixel(x * toGrid.M11 + toGrid.M31, gridToDevice.M11, gridToDevice.M31, toDevice.M11, toDevice.M31);

        float Up(float y) =>
            OnWholePixel(y * toGrid.M22 + toGrid.M32, gridToDevice.M22, gridToDevice.M32, toDevice.M22, toDevice.M32);

        // From the grid's space to the step, to the device, to the nearest whole pixel, and back to the tile's space.
        float OnWholePixel(float inGrid, float gridScale, float gridOffset, float scale, float offset)
        {
            var pixel = MathF.Floor(MathF.Round(inGrid / step) * step * gridScale + gridOffset + 0.5f);
            return (pixel - offset) / scale;
        }
    }

    // A software driver blends a transparent pixel as dearly as any other, so the quad leaves out wide transparent
    // margins: a pixel beyond what is left samples nothing but transparent texels. Where a pixel is sampled moves by a
    // rounding error, so narrow margins, which would save little, are kept. Nothing is drawn of a wholly clear picture.
    private static (SKRect From, SKRect To, bool Whole)? QuadFor(Raster raster, Rect rect) =>
        QuadFor(SKRectI.Create(raster.Width, raster.Height), raster.Content, rect, isWhole: true);

    // A part of a strip is always drawn by its rectangle of the raster.
    private static (SKRect From, SKRect To, bool Whole)? QuadFor(Raster.Part part, Rect rect) =>
        QuadFor(part.Pixels, part.Content, rect, isWhole: false);

    private static (SKRect From, SKRect To, bool Whole)? QuadFor(
        SKRectI pixels,
        SKRectI content,
        Rect rect,
        bool isWhole
    )
    {
        var to = rect.ToCanvas();
        if (content.Width * (long)content.Height * MarginShare > (MarginShare - 1) * pixels.Width * pixels.Height)
            return (pixels, to, isWhole);
        if (content.IsEmpty)
            return null;
        var part = new SKRect(
            Between(to.Left, to.Right, content.Left - pixels.Left, pixels.Width),
            Between(to.Top, to.Bottom, content.Top - pixels.Top, pixels.Height),
            Between(to.Left, to.Right, content.Right - pixels.Left, pixels.Width),
            Between(to.Top, to.Bottom, content.Bottom - pixels.Top, pixels.Height)
        );
        return (content, part, false);
    }

    // Where the visible part reaches a side of the picture, that edge stays exactly where it was.
    private static float Between(float from, float to, int pixel, int pixels) =>
        pixel == 0 ? from
        : pixel == pixels ? to
        : from + (to - from) * pixel / pixels;

    private void DrawSlices(Raster raster, Sprite sprite, SKRect to, float scale, SKPaint paint)
    {
        var (left, bottom, right, top) = sprite.Border;
        var detail = new Vector2(raster.Width, raster.Height) / sprite.Size;
        ReadOnlySpan<float> fromX = [0, left * detail.X, raster.Width - right * detail.X, raster.Width];
        ReadOnlySpan<float> fromY = [0, top * detail.Y, raster.Height - bottom * detail.Y, raster.Height];
        ReadOnlySpan<float> toX = [to.Left, to.Left + left * scale, to.Right - right * scale, to.Right];
        ReadOnlySpan<float> toY = [to.Top, to.Top + top * scale, to.Bottom - bottom * scale, to.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
                // A border that takes the whole picture leaves a middle of no size, which must still stretch.
                from.Inflate(column == 1 && from.Width < 1f ? 0.5f : 0f, row == 1 && from.Height < 1f ? 0.5f : 0f);
                Canvas.DrawImage(
                    raster.Image,
                    from,
                    new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]),
                    Smooth,
                    paint
                );
            }
        }
    }
}
