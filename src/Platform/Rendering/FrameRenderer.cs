using System.Collections;
using System.Diagnostics;
using Quorvel.Platform.Rendering.Art;
using Quorvel.Platform.Rendering.Passes;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>Draws the running game: each camera in turn with its passes, then the screen overlays.</summary>
public sealed class FrameRenderer : IDisposable
{
    private const long LeastRasterBudgetBytes = 40L << 20;
    private const long RasterBytesPerScreenPixel = 40;

    private static readonly SKColor Backdrop = new(0x1B, 0x14, 0x40);

    private readonly BrushPaints _paints = new();
    private readonly List<Camera> _byDepth = [];
    private readonly Painter _painter;
    private readonly DrawListBuilder _drawLists;
    private readonly DrawListCover _cover = new();
    private readonly RenderContext _context;
    private readonly PassQueue _passes = new();
    private readonly List<Task> _warming = [];
    private ShaderRehearsal? _rehearsal;

    public FrameRenderer()
    {
        _painter = new Painter(Rasters, _paints);
        _drawLists = new DrawListBuilder(Cameras);
        _context = new RenderContext(_paints);
    }

    public static FrameRenderer Current => Runtime.Current.Module<FrameRenderer>();

    /// <summary>Drawn after the cameras, first to last.</summary>
    public List<IScreenOverlay> Overlays { get; } = [];

    /// <summary>
    /// Set by a host that shows frames as they come: a sprite may then be a little soft for a moment while a finer raster
    /// is made in the background. Otherwise every frame is exact.
    /// </summary>
    public bool IsLive
    {
        get => Rasters.AllowsStandIns;
        set => Rasters.AllowsStandIns = value;
    }

    /// <summary>
    /// Whether the overlays start, before the cameras draw, on the pictures of texts that the frame will want, to be
    /// painted meanwhile on other threads. Off, each is painted where it is drawn, into the same picture.
    /// </summary>
    internal bool PaintsAhead { get; set; } = true;

    /// <summary>Whether the last frame drawn went without a picture that had no raster yet, to be made meanwhile.</summary>
    public bool LeftPicturesOut => Rasters.HasLeftOut;

    /// <summary>The memory that rasterised sprites take.</summary>
    public long RasterBytes => Rasters.Bytes;

    /// <summary>How many rasters have been made so far, and how many are kept.</summary>
    public (long Made, int Kept) RasterCounts => (Rasters.Made, Rasters.Kept);

    internal RasterCache Rasters { get; } = new();

    internal List<Camera> Cameras { get; } = [];

    /// <summary>What the last camera drawn found covered beneath opaque sprites.</summary>
    internal DrawListCover Cover => _cover;

    /// <summary>Has the driver compile the shaders of all the usual ways to draw, one in each of the next frames.</summary>
    public void RehearseShaders() => _rehearsal ??= IsLive ? new ShaderRehearsal() : null;

    /// <summary>How much of the shaders' rehearsal is over, from 0 to 1, for a bar to show; 1 where none runs.</summary>
    public float RehearsalProgress => _rehearsal?.Progress ?? 1f;

    /// <summary>
    /// Lasts until a frame has shown all of its sprites, no shader is left to rehearse and what was made ahead for the
    /// place is ready. Exact frames always do.
    /// </summary>
    public IEnumerator WaitUntilWarm()
    {
        if (!IsLive)
            yield break;
        do yield return null;
        while (Rasters.HasLeftOut || _rehearsal is { IsOver: false } || IsWarming());
    }

    /// <summary>Has <see cref="WaitUntilWarm"/> last until the work is over too.</summary>
    internal void AwaitWarming(Task work) => _warming.Add(work);

    /// <summary>Draws the frame onto a surface, scaled to it if its size is not the screen's.</summary>
    /// <param name="device">The GPU context that the surface belongs to, or null on the CPU.</param>
    /// <param name="handOver">
    /// Hands what has been drawn so far to the driver, so that it fills those pixels while the rest of the frame is
    /// drawn: a driver that keeps every draw until the frame is shown fills it only after the last one. Called a few
    /// times in a busy frame, and once the cameras are drawn.
    /// </param>
    public void Draw(SKSurface surface, SKSizeI size, GRRecordingContext? device = null, Action? handOver = null)
    {
        Rasters.BudgetBytes = Math.Max(LeastRasterBudgetBytes, RasterBytesPerScreenPixel * size.Width * size.Height);
        Rasters.Device = device as GRContext;
        DrawCensus.BeginFrame();
        Rasters.BeginFrame();
        _context.Device = device;
        _context.BeginFrame();
        _rehearsal?.DrawNext(surface, _paints);
        surface.Canvas.Clear(Backdrop);
        if (IsLive && PaintsAhead)
            PaintAhead(new Vector2(size.Width, size.Height));
        _cover.FindScreen(Overlays, Rasters, new Vector2(size.Width, size.Height));
        SortCameras();
        _painter.HandOver = device is null ? null : handOver;
        try
        {
            foreach (var camera in _byDepth)
            {
                if (camera.Draws)
                    Draw(camera, surface, size);
            }
            _painter.HandOverDrawn();
            DrawOverlays(surface.Canvas, new Vector2(size.Width, size.Height));
        }
        finally
        {
            _painter.HandOver = null;
        }
    }

    public void Dispose()
    {
        _rehearsal?.Dispose();
        _context.Dispose();
        _paints.Dispose();
        Rasters.Dispose();
    }

    /// <summary>Draws one camera alone, on the CPU, whatever its own target is.</summary>
    internal void DrawAlone(Camera camera, SKSurface surface, SKSizeI size)
    {
        _context.Device = null;
        _cover.ForgetScreen();
        DrawView(camera, surface, size);
    }

    private void PaintAhead(Vector2 screenSize)
    {
        for (var i = 0; i < Overlays.Count; i++)
        {
            if (Overlays[i] is IPaintsAhead overlay)
                EngineLog.Guard((overlay, screenSize), static call => call.overlay.PaintAhead(call.screenSize));
        }
    }

    private bool IsWarming()
    {
        _warming.RemoveAll(static work => work.IsCompleted);
        return _warming.Count > 0;
    }

    private void Draw(Camera camera, SKSurface surface, SKSizeI size)
    {
        var began = Stopwatch.GetTimestamp();
        if (camera.TargetTexture is { } texture)
        {
            size = texture.FixedSize is { } pixels ? new SKSizeI((int)pixels.X, (int)pixels.Y) : size;
            surface = texture.Prepare(_context.Device, size);
            surface.Canvas.Clear();
            _context.Publish(texture);
        }
        DrawView(camera, surface, size);
        if (DrawCensus.IsOn)
            DrawCensus.Note(
                $"camera {camera.Object.Name}{(camera.TargetTexture is null ? "" : " into its texture")}",
                began
            );
    }

    private void DrawView(Camera camera, SKSurface surface, SKSizeI size)
    {
        if (camera.Background is { } background)
            surface.Canvas.Clear(background.ToSkia());

        var data = new RenderingData(camera, size);
        _context.Begin(surface, size);
        _passes.Gather(data);
        _passes.Run(_context, data, afterSprites: false);
        if (camera.Subject is not { ActiveInHierarchy: false })
            DrawWorld(camera, surface.Canvas, new Vector2(size.Width, size.Height));
        _passes.Run(_context, data, afterSprites: true);
        _passes.CleanUp(_context);
    }

    private void DrawWorld(Camera camera, SKCanvas canvas, Vector2 size)
    {
        var world = _drawLists.Build(camera.Subject);
        _cover.Find(world, Rasters, camera, size);
        StillCensus.Count(camera, world, size);
        var saved = canvas.Save();
        _painter.Begin(canvas, size);
        try
        {
            new WorldPainter(_painter, camera, size, _cover).Draw(world, world.Masks);
        }
        finally
        {
            _painter.End();
        }
        canvas.RestoreToCount(saved);
    }

    private void DrawOverlays(SKCanvas canvas, Vector2 size)
    {
        _painter.Begin(canvas, size);
        try
        {
            for (var i = 0; i < Overlays.Count; i++)
                _painter.DrawOverlay(Overlays[i]);
        }
        finally
        {
            _painter.End();
        }
    }

    // An insertion sort, so that cameras of one depth stay in the order they were enabled.
    private void SortCameras()
    {
        _byDepth.Clear();
        foreach (var camera in Cameras)
        {
            var index = _byDepth.Count;
            while (index > 0 && _byDepth[index - 1].Depth > camera.Depth)
                index--;
            _byDepth.Insert(index, camera);
        }
    }
}
