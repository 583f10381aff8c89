using System.Runtime.InteropServices;
using Quorvel.Platform.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Sprites, each placed and tinted on its own, waiting to be drawn as few meshes as their pictures allow: a driver takes
/// a draw call for every image of its own, while a mesh of a thousand quads of one picture is one. A sprite joins the
/// last mesh of its picture and blend unless it overlaps a sprite of a later mesh, so that every pixel still sees its
/// sprites blended in the order they came. Each quad keeps the corners that the canvas would have put it at, the texels
/// it would have sampled and the colour its filter would have multiplied in, so the pixels stay those of the sprites
/// drawn one by one but for a rounding step on some.
/// </summary>
internal sealed partial class SpriteRun
{
    /// <summary>Quads that may wait; more are drawn first.</summary>
    public const int MaxQuads = 1024;

    private const int Triangles = 0;
    private const int NoQuad = -1;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1f, -1f);
    private static readonly ushort[] Indices = MakeIndices();

    private readonly Quad[] _quads = new Quad[MaxQuads];
    private readonly Placed[] _placed = new Placed[MaxQuads];
    private readonly Mesh[] _meshes = new Mesh[MaxQuads];
    private readonly SKPoint[] _positions = new SKPoint[MaxQuads * 4];
    private readonly SKPoint[] _texels = new SKPoint[MaxQuads * 4];
    private readonly SKColor[] _colors = new SKColor[MaxQuads * 4];

    // Kept as long as the painter that owns the run.
    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private readonly SKPaint _census = new();
    private int _meshCount;

    /// <summary>One sprite: where its quad lies on the canvas under its own placement, and what it samples.</summary>
    internal readonly record struct Quad(
        SKRect From,
        SKRect To,
        bool Whole,
        Matrix3x2 ToDevice,
        SKColor Color,
        Brush Brush,
        string Name
    );

    // Its corners on the device, the box around them, and the next quad of its mesh.
    private struct Placed
    {
        public SKPoint A,
            B,
            C,
            D;
        public SKRect Box;
        public int Next;
    }

    private struct Mesh
    {
        public Art.Raster Raster;
        public SKBlendMode Blend;
        public SKRect Box;
        public int First,
            Last,
            Count;
    }

    /// <summary>Sprites waiting.</summary>
    public int Count { get; private set; }

    /// <summary>Meshes of more than one sprite drawn so far.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Whether a sprite of this blend can join a mesh: its blend must need no reading of what lies beneath.</summary>
    public static bool Takes(BlendMode blend) => blend is BlendMode.Normal or BlendMode.Additive;

    /// <summary>Adds a sprite after those waiting; when no more can wait, all of them are drawn.</summary>
    internal void Add(SKCanvas canvas, BrushPaints paints, Art.Raster raster, SKBlendMode blend, in Quad quad)
    {
        var at = Count++;
        _quads[at] = quad;
        ref var placed = ref _placed[at];
        var (to, toDevice) = (quad.To, quad.ToDevice);
        (placed.A, placed.B) = (Device(toDevice, to.Left, to.Top), Device(toDevice, to.Right, to.Top));
        (placed.C, placed.D) = (Device(toDevice, to.Right, to.Bottom), Device(toDevice, to.Left, to.Bottom));
        // A pixel more on each side: a pixel is filled where its centre lies inside the quad, never beyond its box.
        placed.Box = new SKRect(
            MathF.Min(MathF.Min(placed.A.X, placed.B.X), MathF.Min(placed.C.X, placed.D.X)) - 1f,
            MathF.Min(MathF.Min(placed.A.Y, placed.B.Y), MathF.Min(placed.C.Y, placed.D.Y)) - 1f,
            MathF.Max(MathF.Max(placed.A.X, placed.B.X), MathF.Max(placed.C.X, placed.D.X)) + 1f,
            MathF.Max(MathF.Max(placed.A.Y, placed.B.Y), MathF.Max(placed.C.Y, placed.D.Y)) + 1f
        );
        placed.Next = NoQuad;

        var joined = MeshToJoin(raster, blend, placed.Box);
        if (joined == NoQuad)
        {
            joined = _meshCount++;
            _meshes[joined] = new Mesh
            {
                Raster = raster,
                Blend = blend,
                Box = placed.Box,
                First = at,
                Last = at,
                Count = 1,
            };
        }
        else
        {
            ref var mesh = ref _meshes[joined];
            _placed[mesh.Last].Next = at;
            (mesh.Last, mesh.Count, mesh.Box) = (at, mesh.Count + 1, SKRect.Union(mesh.Box, placed.Box));
        }
        if (Count == MaxQuads)
            Draw(canvas, paints);
    }

    /// <summary>
    /// Draws what waits, a lone sprite of a mesh as an image of its own with the paint that it would have had alone. The
    /// canvas's matrix is left as it may be.
    /// </summary>
    internal void Draw(SKCanvas canvas, BrushPaints paints)
    {
        for (var i = 0; i < _meshCount; i++)
        {
            ref var mesh = ref _meshes[i];
            if (mesh.Count == 1)
                DrawAlone(canvas, paints, mesh.Raster, _quads[mesh.First]);
            else
                DrawMesh(canvas, mesh);
            mesh.Raster = null!;
        }
        (Count, _meshCount) = (0, 0);
    }

    // The last mesh of the picture and blend, unless a later mesh has a quad that overlaps the box.
    private int MeshToJoin(Art.Raster raster, SKBlendMode blend, SKRect box)
    {
        for (var i = _meshCount - 1; i >= 0; i--)
        {
            ref var mesh = ref _meshes[i];
            if (ReferenceEquals(mesh.Raster, raster) && mesh.Blend == blend)
                return i;
            if (!mesh.Box.IntersectsWith(box))
                continue;
            for (var quad = mesh.First; quad != NoQuad; quad = _placed[quad].Next)
            {
                if (_placed[quad].Box.IntersectsWith(box))
                    return NoQuad;
            }
        }
        return NoQuad;
    }

    private static void DrawAlone(SKCanvas canvas, BrushPaints paints, Art.Raster raster, in Quad quad)
    {
        canvas.SetMatrix((FlipY * quad.ToDevice).ToSkia());
        var paint = paints.For(quad.Brush);
        DrawCensus.Count(canvas, quad.Name, quad.To, paint);
        if (quad.Whole)
            canvas.DrawImage(raster.Image, quad.To, Painter.Smooth, paint);
        else
            canvas.DrawImage(raster.Image, quad.From, quad.To, Painter.Smooth, paint);
    }

    private void DrawMesh(SKCanvas canvas, in Mesh mesh)
    {
        _census.BlendMode = mesh.Blend;
        var at = 0;
        for (var i = mesh.First; i != NoQuad; i = _placed[i].Next, at += 4)
        {
            ref readonly var quad = ref _quads[i];
            ref readonly var placed = ref _placed[i];
            if (DrawCensus.IsOn)
            {
                canvas.SetMatrix((FlipY * quad.ToDevice).ToSkia());
                _census.Color = SKColors.White.WithAlpha(quad.Color.Alpha);
                DrawCensus.Count(canvas, quad.Name, quad.To, _census, "meshed ");
            }
            (_positions[at], _positions[at + 1], _positions[at + 2], _positions[at + 3]) = (
                placed.A,
                placed.B,
                placed.C,
                placed.D
            );
            var from = quad.From;
            _texels[at] = new SKPoint(from.Left, from.Top);
            _texels[at + 1] = new SKPoint(from.Right, from.Top);
            _texels[at + 2] = new SKPoint(from.Right, from.Bottom);
            _texels[at + 3] = new SKPoint(from.Left, from.Bottom);
            _colors.AsSpan(at, 4).Fill(quad.Color);
        }
        canvas.ResetMatrix();
        _paint.BlendMode = mesh.Blend;
        _paint.Shader = mesh.Raster.Shader;
        DrawTriangles(canvas, mesh.Count);
        _paint.Shader = null;
        MeshesDrawn++;
    }

    private static ushort[] MakeIndices()
    {
        var indices = new ushort[MaxQuads * 6];
        for (var quad = 0; quad < MaxQuads; quad++)
        {
            var (at, first) = (quad * 6, (ushort)(quad * 4));
            indices[at] = first;
            indices[at + 1] = (ushort)(first + 1);
            indices[at + 2] = (ushort)(first + 2);
            indices[at + 3] = first;
            indices[at + 4] = (ushort)(first + 2);
            indices[at + 5] = (ushort)(first + 3);
        }
        return indices;
    }

    // The canvas is y down: its point (x, y) is the local point (x, -y), which the quad's placement takes to the device.
    private static SKPoint Device(in Matrix3x2 toDevice, float x, float y)
    {
        var point = Vector2.Transform(new Vector2(x, -y), toDevice);
        return new SKPoint(point.X, point.Y);
    }

    // The library's own calls take arrays whose length is the count, which would be new arrays in every frame.
    private unsafe void DrawTriangles(SKCanvas canvas, int quads)
    {
        nint mesh;
        fixed (SKPoint* positions = _positions)
        fixed (SKPoint* texels = _texels)
        fixed (SKColor* colors = _colors)
        fixed (ushort* indices = Indices)
            mesh = MakeMesh(Triangles, quads * 4, positions, texels, (uint*)colors, quads * 6, indices);
        if (mesh == 0)
            return;
        DrawMesh(canvas.Handle, mesh, SKBlendMode.Modulate, _paint.Handle);
        ReleaseMesh(mesh);
        GC.KeepAlive(canvas);
        GC.KeepAlive(_paint);
    }

    /// <summary>Whether the canvas draws through a GPU context, asked without making a wrapper for it.</summary>
    public static bool IsOnGpu(SKCanvas canvas)
    {
        var context = RecordingContextOf(canvas.Handle);
        GC.KeepAlive(canvas);
        return context != 0;
    }

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_get_recording_context")]
    private static partial nint RecordingContextOf(nint canvas);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static unsafe partial nint MakeMesh(
        int mode,
        int vertexCount,
        SKPoint* positions,
        SKPoint* texels,
        uint* colors,
        int indexCount,
        ushort* indices
    );

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawMesh(nint canvas, nint mesh, SKBlendMode mode, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseMesh(nint mesh);
}
