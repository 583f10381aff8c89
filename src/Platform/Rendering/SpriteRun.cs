using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Sprites, each placed and tinted on its own, waiting to be drawn as few meshes as their pictures allow: a driver takes
/// a draw call for every image of its own, while a mesh of a thousand quads of one picture is one. A sprite joins the
/// last mesh of its picture and blend unless it overlaps a sprite of a later mesh, so that every pixel still sees its
/// sprites blended in the order they came. Each quad keeps the corners that the canvas would have put it at, the texels
/// it would have sampled and the colour its filter would have multiplied in, so the pixels stay those of the sprites
/// drawn one by one but for a rounding step on some. The quads lie on the device, so a run outlasts any change of the
/// canvas's matrix; whatever else is done to the canvas must wait until the run is drawn.
/// </summary>
internal sealed partial class SpriteRun
{
    /// <summary>Quads that may wait; more are drawn first.</summary>
    public const int MaxQuads = 2048;

    private const int Triangles = 0;
    private const int NoQuad = -1;

    // The overlaps of a quad are looked for among the quads that share a cell of the device with it.
    private const int LeastCellPixels = 32;
    private const int MostCellsAlong = 48;

    // About what a software driver fills in a millisecond: handed over in parts of this size, the pixels drawn first
    // are filled while the rest are still being drawn.
    private const long HandOverPixels = 1_000_000;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1f, -1f);
    private static readonly ushort[] Indices = MakeIndices();

    private readonly Quad[] _quads = new Quad[MaxQuads];
    private readonly Placed[] _placed = new Placed[MaxQuads];
    private readonly Mesh[] _meshes = new Mesh[MaxQuads];
    private readonly SKPoint[] _positions = new SKPoint[MaxQuads * 4];
    private readonly SKPoint[] _texels = new SKPoint[MaxQuads * 4];
    private readonly SKColor[] _colors = new SKColor[MaxQuads * 4];
    private readonly Dictionary<(Art.Raster, SKBlendMode), int> _lastMesh = new(PictureComparer.Instance);

    // For each cell, the latest mesh that a quad in it belongs to and the first of its quads; each quad in a cell leads
    // to the one entered there before it, so a cell lists its quads from the latest back, which the overlap walk's
    // early stop relies on. A cell holds anything only if it was entered since the run was last drawn, which its stamp
    // tells, so that a run of a few sprites leaves only their cells to clear.
    private readonly int[] _cellMesh = new int[MostCellsAlong * MostCellsAlong];
    private readonly int[] _cellFirst = new int[MostCellsAlong * MostCellsAlong];
    private readonly int[] _cellStamp = new int[MostCellsAlong * MostCellsAlong];
    private int _stamp = 1;
    private int[] _inCellQuad = new int[MaxQuads * 4];
    private int[] _inCellNext = new int[MaxQuads * 4];
    private int _inCellCount;
    private float _cellPixels = LeastCellPixels;
    private int _columns = 1,
        _rows = 1;

    // Kept as long as the painter that owns the run.
    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private readonly SKPaint _census = new();
    private int _meshCount;
    private int _blocker;
    private long _pixelsKept;
    private SKRect _device;

    private readonly bool _counts;

    /// <param name="counts">Whether the census counts how its sprites join; not for a run that it keeps of its own.</param>
    internal SpriteRun(bool counts = true) => _counts = counts;

    /// <summary>
    /// One sprite: where its quad lies on the canvas under its own placement, and what it samples. A step of a band has
    /// its corners on the device already and a colour at each end: <see cref="Color"/> at its second and third corner,
    /// <see cref="EndColor"/> at its first and fourth.
    /// </summary>
    internal readonly record struct Quad(
        SKRect From,
        SKRect To,
        bool Whole,
        Matrix3x2 ToDevice,
        SKColor Color,
        Brush Brush,
        string Name
    )
    {
        public bool IsStep { get; init; }

        public SKColor EndColor { get; init; }
    }

    // Its corners on the device, the box around them, its mesh and the next quad of its mesh.
    private struct Placed
    {
        public SKPoint A,
            B,
            C,
            D;
        public SKRect Box;
        public SKRectI Centres;
        public bool Upright;
        public bool IsStep;
        public int Mesh;
        public int Next;
    }

    private struct Mesh
    {
        public Art.Raster Raster;
        public SKBlendMode Blend;
        public bool Plain;
        public int First,
            Last,
            Count;
        public long Pixels;
    }

    /// <summary>Sprites waiting.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Hands what has been drawn so far to the driver, which then fills those pixels while more is drawn; called as the
    /// meshes drawn since the last hand-over reach about a million pixels. None where drawing is done as it is asked.
    /// </summary>
    public Action? HandOver { get; set; }

    /// <summary>Runs of more than one plain sprite, drawn as images one after another, so far.</summary>
    public int PlainMeshesDrawn { get; private set; }

    /// <summary>Meshes of more than one sprite drawn so far.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Whether a sprite of this blend can join a mesh: its blend must need no reading of what lies beneath.</summary>
    public static bool Takes(BlendMode blend) => blend is BlendMode.Normal or BlendMode.Additive;

    /// <summary>Sets the size of the device that the next sprites are placed on; what waits must have been drawn.</summary>
    internal void Begin(Vector2 deviceSize)
    {
        var longest = MathF.Max(1f, MathF.Max(deviceSize.X, deviceSize.Y));
        _cellPixels = MathF.Max(LeastCellPixels, MathF.Ceiling(longest / MostCellsAlong));
        _columns = Math.Clamp((int)MathF.Ceiling(deviceSize.X / _cellPixels), 1, MostCellsAlong);
        _rows = Math.Clamp((int)MathF.Ceiling(deviceSize.Y / _cellPixels), 1, MostCellsAlong);
        _device = new SKRect(0f, 0f, deviceSize.X, deviceSize.Y);
    }

    /// <summary>Adds a sprite after those waiting; when <see cref="MaxQuads"/> wait, they must be drawn.</summary>
    internal void Add(Art.Raster raster, SKBlendMode blend, in Quad quad)
    {
        var (to, toDevice) = (quad.To, quad.ToDevice);
        Add(
            raster,
            blend,
            quad,
            (Device(toDevice, to.Left, to.Top), Device(toDevice, to.Right, to.Top)),
            (Device(toDevice, to.Right, to.Bottom), Device(toDevice, to.Left, to.Bottom))
        );
    }

    /// <summary>
    /// Adds a step of a band after those waiting: the corners on the device, split into triangles along the diagonal
    /// from the first to the third, with the texels of <see cref="Quad.From"/> from its top left corner around.
    /// </summary>
    internal void AddStep(
        Art.Raster raster,
        SKBlendMode blend,
        in Quad quad,
        (SKPoint A, SKPoint B) first,
        (SKPoint C, SKPoint D) second
    ) => Add(raster, blend, quad with { IsStep = true }, first, second);

    private void Add(
        Art.Raster raster,
        SKBlendMode blend,
        in Quad quad,
        (SKPoint A, SKPoint B) first,
        (SKPoint C, SKPoint D) second
    )
    {
        var at = Count++;
        _quads[at] = quad;
        ref var placed = ref Place(at, quad.IsStep, first, second);
        var cells = CellsOf(placed.Box);

        var joined = MeshToJoin(raster, blend, placed, cells);
        if (DrawCensus.IsCountingRuns && _counts)
            DrawCensus.CountJoin(
                joined != NoQuad ? "joined its picture's mesh"
                : _lastMesh.ContainsKey((raster, blend)) ? $"kept out: {quad.Name} by {_quads[_blocker].Name}"
                : "the first of its picture and blend"
            );
        var isPlain = quad.Color == SKColors.White && !quad.IsStep;
        placed.Mesh =
            joined == NoQuad
                ? StartMesh(raster, blend, at, isPlain, placed.Box)
                : JoinMesh(joined, at, isPlain, placed.Box);
        Enter(at, placed.Mesh, cells);
    }

    private ref Placed Place(int at, bool isStep, (SKPoint A, SKPoint B) first, (SKPoint C, SKPoint D) second)
    {
        ref var placed = ref _placed[at];
        ((placed.A, placed.B), (placed.C, placed.D)) = (first, second);
        // A pixel more on each side: a pixel is filled where its centre lies inside the quad, never beyond its box.
        placed.Box = new SKRect(
            MathF.Min(MathF.Min(placed.A.X, placed.B.X), MathF.Min(placed.C.X, placed.D.X)) - 1f,
            MathF.Min(MathF.Min(placed.A.Y, placed.B.Y), MathF.Min(placed.C.Y, placed.D.Y)) - 1f,
            MathF.Max(MathF.Max(placed.A.X, placed.B.X), MathF.Max(placed.C.X, placed.D.X)) + 1f,
            MathF.Max(MathF.Max(placed.A.Y, placed.B.Y), MathF.Max(placed.C.Y, placed.D.Y)) + 1f
        );
        // A step of a band need not be a parallelogram, so only its box parts it from other quads.
        placed.IsStep = isStep;
        placed.Upright =
            !isStep
            && (
                placed.A.Y == placed.B.Y && placed.A.X == placed.D.X
                || placed.A.X == placed.B.X && placed.A.Y == placed.D.Y
            );
        placed.Centres = CentresWithin(placed.Box);
        placed.Next = NoQuad;
        return ref placed;
    }

    private int StartMesh(Art.Raster raster, SKBlendMode blend, int at, bool isPlain, SKRect box)
    {
        var started = _meshCount++;
        _meshes[started] = new Mesh
        {
            Raster = raster,
            Blend = blend,
            First = at,
            Last = at,
            Count = 1,
            Plain = isPlain,
            Pixels = PixelsOf(box),
        };
        _lastMesh[(raster, blend)] = started;
        return started;
    }

    private int JoinMesh(int joined, int at, bool isPlain, SKRect box)
    {
        ref var mesh = ref _meshes[joined];
        _placed[mesh.Last].Next = at;
        (mesh.Last, mesh.Count, mesh.Plain) = (at, mesh.Count + 1, mesh.Plain && isPlain);
        mesh.Pixels += PixelsOf(box);
        return joined;
    }

    /// <summary>
    /// Draws what waits, a lone sprite of a mesh as an image of its own with the paint that it would have had alone. The
    /// canvas's matrix is left as it may be.
    /// </summary>
    internal void Draw(SKCanvas canvas, BrushPaints paints)
    {
        try
        {
            for (var i = 0; i < _meshCount; i++)
            {
                ref var mesh = ref _meshes[i];
                if (mesh.Count == 1 && !_quads[mesh.First].IsStep)
                    DrawAlone(canvas, paints, mesh.Raster, _quads[mesh.First]);
                else if (mesh.Plain)
                {
                    // Images of one picture and one plain paint, one after another, are one call too, and the driver
                    // fills them without a colour for each vertex.
                    for (var quad = mesh.First; quad != NoQuad; quad = _placed[quad].Next)
                        DrawAlone(canvas, paints, mesh.Raster, _quads[quad]);
                    PlainMeshesDrawn++;
                }
                else
                    DrawMesh(canvas, mesh);
                _pixelsKept += mesh.Pixels;
                if (HandOver is not null && _pixelsKept >= HandOverPixels)
                    HandOverDrawn();
            }
        }
        finally
        {
            // Emptied even when a draw throws, so that the next frame does not meet the same run again.
            Empty();
        }
    }

    /// <summary>Hands what has been drawn to the driver, if there is one to hand it to.</summary>
    internal void HandOverDrawn()
    {
        _pixelsKept = 0;
        if (HandOver is null)
            return;
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        HandOver();
        DrawCensus.Note("hand-over", began);
    }

    // The pixels of the device within a quad's box, which bounds those it fills.
    private long PixelsOf(SKRect box)
    {
        var inside = SKRect.Intersect(box, _device);
        return inside.Width * inside.Height is > 0f and var area ? (long)area : 0L;
    }

    /// <summary>Forgets what waits, drawing nothing, and tells how many meshes it made.</summary>
    internal int Forget()
    {
        var meshes = _meshCount;
        Empty();
        return meshes;
    }

    /// <summary>How many meshes the sprites that wait make so far.</summary>
    internal int MeshCount => _meshCount;

    // The last mesh of the picture and blend, unless a quad of a later mesh overlaps the box.
    private int MeshToJoin(
        Art.Raster raster,
        SKBlendMode blend,
        in Placed placed,
        (int X0, int Y0, int X1, int Y1) cells
    )
    {
        if (!_lastMesh.TryGetValue((raster, blend), out var last))
            return NoQuad;
        // A cell lists its quads from the latest back, and a quad of a later mesh came after the first of this one.
        var since = _meshes[last].First;
        for (var y = cells.Y0; y <= cells.Y1; y++)
        {
            for (var x = cells.X0; x <= cells.X1; x++)
            {
                var cell = y * _columns + x;
                if (_cellStamp[cell] != _stamp || _cellMesh[cell] <= last)
                    continue;
                for (
                    var entry = _cellFirst[cell];
                    entry != NoQuad && _inCellQuad[entry] > since;
                    entry = _inCellNext[entry]
                )
                {
                    ref readonly var other = ref _placed[_inCellQuad[entry]];
                    if (other.Mesh > last && other.Box.IntersectsWith(placed.Box) && Overlap(other, placed))
                    {
                        _blocker = _inCellQuad[entry];
                        return NoQuad;
                    }
                }
            }
        }
        return last;
    }

    // Whether two quads may fill a pixel in common. A pixel is filled where its centre lies inside a quad: upright quads
    // share one only if both reach its centre, so sprites that only meet along an edge, as the tiles of a board do, are
    // apart. Turned quads that lie apart along an axis, by more than a margin for rounding, have none either. Sprites'
    // quads are parallelograms, and an edge of each and its neighbour give every axis that can part them; a step of a
    // band is parted from other quads by its box alone.
    private static bool Overlap(in Placed one, in Placed other) =>
        one.Centres.IntersectsWith(other.Centres)
        && (one.Upright && other.Upright || one.IsStep || other.IsStep || Turned(one, other));

    private static bool Turned(in Placed one, in Placed other) =>
        !Apart(one, other, one.B - one.A)
        && !Apart(one, other, one.D - one.A)
        && !Apart(one, other, other.B - other.A)
        && !Apart(one, other, other.D - other.A);

    private const float Margin = 2f;

    // How far the corners that the canvas finds may lie from these, in pixels.
    private const float Rounding = 1f / 256;

    // The box was widened by a pixel on each side; the centres are those of the pixels within the quad's own box.
    private static SKRectI CentresWithin(SKRect box) =>
        new(
            (int)MathF.Ceiling(box.Left + 1f - 0.5f - Rounding),
            (int)MathF.Ceiling(box.Top + 1f - 0.5f - Rounding),
            (int)MathF.Floor(box.Right - 1f - 0.5f + Rounding) + 1,
            (int)MathF.Floor(box.Bottom - 1f - 0.5f + Rounding) + 1
        );

    private static bool Apart(in Placed one, in Placed other, SKPoint edge)
    {
        var length = MathF.Sqrt(edge.X * edge.X + edge.Y * edge.Y);
        if (!(length > 1e-4f))
            return false;
        var axis = new SKPoint(-edge.Y / length, edge.X / length);
        var (oneLow, oneHigh) = Along(one, axis);
        var (otherLow, otherHigh) = Along(other, axis);
        return otherLow > oneHigh + Margin || oneLow > otherHigh + Margin;
    }

    private static (float Low, float High) Along(in Placed quad, SKPoint axis)
    {
        var (a, b) = (Dot(quad.A, axis), Dot(quad.B, axis));
        var (c, d) = (Dot(quad.C, axis), Dot(quad.D, axis));
        return (MathF.Min(MathF.Min(a, b), MathF.Min(c, d)), MathF.Max(MathF.Max(a, b), MathF.Max(c, d)));
    }

    private static float Dot(SKPoint point, SKPoint axis) => point.X * axis.X + point.Y * axis.Y;

    // The cells that a box touches; what lies beyond the device falls into the cells along its edges.
    private (int X0, int Y0, int X1, int Y1) CellsOf(SKRect box) =>
        (Cell(box.Left, _columns), Cell(box.Top, _rows), Cell(box.Right, _columns), Cell(box.Bottom, _rows));

    private int Cell(float pixel, int cells) =>
        float.IsNaN(pixel) ? 0 : (int)Math.Clamp(MathF.Floor(pixel / _cellPixels), 0f, cells - 1f);

    private void Enter(int quad, int mesh, (int X0, int Y0, int X1, int Y1) cells)
    {
        for (var y = cells.Y0; y <= cells.Y1; y++)
        {
            for (var x = cells.X0; x <= cells.X1; x++)
            {
                var cell = y * _columns + x;
                if (_cellStamp[cell] != _stamp)
                    (_cellStamp[cell], _cellMesh[cell], _cellFirst[cell]) = (_stamp, NoQuad, NoQuad);
                if (_inCellCount == _inCellQuad.Length)
                {
                    Array.Resize(ref _inCellQuad, _inCellCount * 2);
                    Array.Resize(ref _inCellNext, _inCellCount * 2);
                }
                (_inCellQuad[_inCellCount], _inCellNext[_inCellCount]) = (quad, _cellFirst[cell]);
                _cellFirst[cell] = _inCellCount++;
                _cellMesh[cell] = Math.Max(_cellMesh[cell], mesh);
            }
        }
    }

    /// <summary>Lets go of the sprites that waited, their meshes and the cells that found them.</summary>
    private void Empty()
    {
        _meshes.AsSpan(0, _meshCount).Clear();
        _quads.AsSpan(0, Count).Clear();
        (Count, _meshCount) = (0, 0);
        _lastMesh.Clear();
        ClearCells();
    }

    private void ClearCells()
    {
        _inCellCount = 0;
        if (++_stamp != int.MaxValue)
            return;
        _cellStamp.AsSpan().Clear();
        _stamp = 1;
    }

    // Pictures are the same picture only if they are one object.
    private sealed class PictureComparer : IEqualityComparer<(Art.Raster, SKBlendMode)>
    {
        public static readonly PictureComparer Instance = new();

        public bool Equals((Art.Raster, SKBlendMode) one, (Art.Raster, SKBlendMode) other) =>
            ReferenceEquals(one.Item1, other.Item1) && one.Item2 == other.Item2;

        public int GetHashCode((Art.Raster, SKBlendMode) key) =>
            RuntimeHelpers.GetHashCode(key.Item1) * 31 + (int)key.Item2;
    }

    private static void DrawAlone(SKCanvas canvas, BrushPaints paints, Art.Raster raster, in Quad quad)
    {
        canvas.SetMatrix((FlipY * quad.ToDevice).ToSkia());
        var paint = paints.ForRun(quad.Brush);
        if (DrawCensus.IsOn)
            DrawCensus.Count(canvas, quad.Name, quad.To, paint, clear: raster.ClearShareOf(quad.From));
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
            if (DrawCensus.IsOn && !quad.IsStep)
            {
                canvas.SetMatrix((FlipY * quad.ToDevice).ToSkia());
                _census.Color = SKColors.White.WithAlpha(quad.Color.Alpha);
                DrawCensus.Count(canvas, quad.Name, quad.To, _census, "meshed ", mesh.Raster.ClearShareOf(quad.From));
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
            if (quad.IsStep)
                (_colors[at], _colors[at + 3]) = (quad.EndColor, quad.EndColor);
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
