using System.Diagnostics;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// With ZENTOR_DRAW_CENSUS set, counts what each frame draws: the images of each sprite with each blend, the ribbons
/// and the layers, with the screen pixels that they cover, so that a slow frame can tell what it was made of. Each
/// name is made once and kept, so that counting a thousand images a frame allocates next to nothing, and the
/// collections of a frame it tells of are the game's own.
/// </summary>
public static class DrawCensus
{
    private const int KindsShown = 40;

    private static readonly Dictionary<string, (int Draws, double Pixels, double Clear)> Kinds = [];
    private static readonly Dictionary<string, (int Ends, int Sprites)> Ends = [];
    private static readonly Dictionary<string, HashSet<object>> Rasters = [];
    private static long _leftOut;
    private static readonly StringBuilder Events = new();
    private static readonly StringBuilder Text = new();
    private static readonly List<(string Name, (int Draws, double Pixels, double Clear) Kind, int Order)> Sorted = [];

    // The names, each made once for its look and kept for the game's life, never cleared: they are bounded by the
    // game's sprites, each with its ways of being drawn, its blends, whether tinted, and at most 256 alphas, and a
    // name cleared would only be made again the next time that look is drawn.
    private static readonly Dictionary<
        (string Way, string Name, SKBlendMode Blend, bool Tinted, byte Alpha),
        string
    > ImageKinds = [];
    private static readonly Dictionary<(string Name, SKBlendMode Blend), string> RibbonKinds = [];
    private static readonly Dictionary<string, string> LayerKinds = [];
    private static readonly Dictionary<string, string> RasterKinds = [];

    public static bool IsOn { get; } = Environment.GetEnvironmentVariable("ZENTOR_DRAW_CENSUS") is not null;

    /// <summary>
    /// Whether the runs of sprites are counted too, as <see cref="RunEnds"/> tells them: finding what ended each run
    /// walks the stack, and the painter keeps a second run beside its own, both too dear for frames that are timed
    /// (the interface's images end runs many times a frame). A host that reads no <see cref="RunEnds"/> turns this off
    /// before the first painter is made.
    /// </summary>
    public static bool CountsRuns { get; set; } = true;

    internal static bool IsCountingRuns => IsOn && CountsRuns;

    /// <summary>What the frame drawn last was made of, the kinds that cover most pixels first.</summary>
    public static string Describe()
    {
        var (draws, pixels, clear) = (0, 0.0, 0.0);
        foreach (var (_, kind) in Kinds)
            (draws, pixels, clear) = (draws + kind.Draws, pixels + kind.Pixels, clear + kind.Clear);
        var text = Text.Clear();
        text.Append(
            CultureInfo.InvariantCulture,
            $"{draws} draws, {pixels / 1e6:0.00} Mpx ({clear / 1e6:0.00} Mpx of it where the picture is clear), {_leftOut / 1e3:0}k px left out beneath opaque pictures:"
        );
        Sorted.Clear();
        foreach (var (name, kind) in Kinds)
            Sorted.Add((name, kind, Sorted.Count));
        // Kinds that cover as many pixels keep the order in which the frame first drew them.
        Sorted.Sort(
            static (one, other) =>
                other.Kind.Pixels.CompareTo(one.Kind.Pixels) is not 0 and var order
                    ? order
                    : one.Order.CompareTo(other.Order)
        );
        foreach (var (name, kind, _) in Sorted.Take(KindsShown))
            text.Append(
                CultureInfo.InvariantCulture,
                $" [{name} x{kind.Draws} {kind.Pixels / 1e3:0}k{(kind.Clear >= 500 ? $", {kind.Clear / 1e3:0}k clear" : "")}]"
            );
        if (Events.Length > 0)
            text.Append("\n    in order:").Append(Events);
        return text.ToString();
    }

    /// <summary>
    /// The runs of sprites of the frame drawn last: what ended them, by the method that asked for the canvas or ended
    /// the drawing, with how many times it did and how many sprites were waiting then; and how each sprite came into a
    /// run, joining a mesh, the first of its picture, or kept out of its picture's mesh by a sprite that it overlaps.
    /// </summary>
    public static IReadOnlyDictionary<string, (int Ends, int Sprites)> RunEnds => Ends;

    internal static void BeginFrame()
    {
        if (!IsOn)
            return;
        Kinds.Clear();
        Ends.Clear();
        foreach (var (_, rasters) in Rasters)
            rasters.Clear();
        _leftOut = 0;
        Events.Clear();
    }

    /// <summary>
    /// A sprite of a run and the raster it is drawn from: for each picture, the rasters of it that the frame draws in
    /// runs (as ends) and its sprites.
    /// </summary>
    internal static void CountRaster(string picture, object raster)
    {
        if (!IsCountingRuns)
            return;
        if (!Rasters.TryGetValue(picture, out var rasters))
            Rasters[picture] = rasters = [];
        if (!RasterKinds.TryGetValue(picture, out var key))
            RasterKinds[picture] = key = $"rasters of {picture}";
        Ends.TryGetValue(key, out var value);
        Ends[key] = (value.Ends + (rasters.Add(raster) ? 1 : 0), value.Sprites + 1);
    }

    /// <summary>The meshes of a run drawn, and those that it would have made if every picture had one raster.</summary>
    internal static void CountMeshes(int meshes, int withOneRaster)
    {
        if (!IsCountingRuns)
            return;
        Ends.TryGetValue("meshes: as drawn (ends), with one raster a picture (sprites)", out var value);
        Ends["meshes: as drawn (ends), with one raster a picture (sprites)"] = (
            value.Ends + meshes,
            value.Sprites + withOneRaster
        );
    }

    /// <summary>
    /// Something that the frame made or did, with the milliseconds since it began: a raster taken in, a text painted,
    /// rasters dropped, a camera drawn, the frame's recording, Skia's flush and the swap.
    /// </summary>
    public static void Note(string what, long since)
    {
        if (IsOn)
            Events.Append(
                CultureInfo.InvariantCulture,
                $" [{what} {Stopwatch.GetElapsedTime(since).TotalMilliseconds:0.00} ms]"
            );
    }

    /// <summary>Something the frame found, told in order with what it did.</summary>
    internal static void Tell(string what)
    {
        if (IsOn)
            Events.Append(" [").Append(what).Append(']');
    }

    /// <summary>Pixels that a picture does not fill, since opaque pictures drawn later cover them.</summary>
    internal static void CountLeftOut(long pixels)
    {
        if (IsOn)
            _leftOut += pixels;
    }

    /// <summary>A run of sprites drawn, named by the first caller outside the painter.</summary>
    internal static void CountRunEnd(int sprites)
    {
        if (!IsCountingRuns)
            return;
        var cause = "?";
        foreach (var frame in new StackTrace(1, false).GetFrames())
        {
            if (frame.GetMethod() is not { DeclaringType: { } type } method)
                continue;
            if (type == typeof(Painter) && method.Name is "DrawRun" or "get_Canvas")
                continue;
            cause = $"ended by {type.Name}.{method.Name}";
            break;
        }
        Ends.TryGetValue(cause, out var value);
        Ends[cause] = (value.Ends + 1, value.Sprites + sprites);
    }

    /// <summary>How a sprite came into the run.</summary>
    internal static void CountJoin(string how)
    {
        if (!IsCountingRuns)
            return;
        Ends.TryGetValue(how, out var value);
        Ends[how] = (value.Ends + 1, value.Sprites);
    }

    /// <summary>An image drawn over a rectangle of the canvas.</summary>
    /// <param name="clear">The share of the picture's texels under the rectangle that are wholly transparent.</param>
    internal static void Count(
        SKCanvas canvas,
        string name,
        SKRect rect,
        SKPaint paint,
        string way = "",
        float clear = 0f
    )
    {
        if (!IsOn)
            return;
        var covered = canvas.TotalMatrix.MapRect(rect);
        covered.Intersect(canvas.DeviceClipBounds);
        // Skia leaves out an image that falls wholly outside the clip.
        if (covered.IsEmpty)
            return;
        var look = (way, name, paint.BlendMode, paint.ColorFilter is not null, paint.Color.Alpha);
        if (!ImageKinds.TryGetValue(look, out var kind))
            ImageKinds[look] = kind =
                $"{way}{name} {paint.BlendMode}{(paint.ColorFilter is null ? "" : " tinted")} a{paint.Color.Alpha}";
        Add(kind, covered.Width * covered.Height, clear);
    }

    /// <summary>A strip of triangles, by the area of its triangles.</summary>
    internal static void CountStrip(SKMatrix matrix, string name, ReadOnlySpan<SKPoint> strip, SKBlendMode blend)
    {
        if (!IsOn)
            return;
        var area = 0.0;
        for (var i = 2; i < strip.Length; i++)
        {
            var (a, b, c) = (matrix.MapPoint(strip[i - 2]), matrix.MapPoint(strip[i - 1]), matrix.MapPoint(strip[i]));
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        if (!RibbonKinds.TryGetValue((name, blend), out var kind))
            RibbonKinds[(name, blend)] = kind = $"ribbon {name} {blend}";
        Add(kind, area);
    }

    /// <summary>A layer as large as the clip that it starts in.</summary>
    internal static void CountLayer(SKCanvas canvas, string kind)
    {
        if (!IsOn)
            return;
        var clip = canvas.DeviceClipBounds;
        if (!LayerKinds.TryGetValue(kind, out var name))
            LayerKinds[kind] = name = $"layer {kind}";
        Add(name, (double)clip.Width * clip.Height);
    }

    private static void Add(string kind, double pixels, float clear = 0f)
    {
        Kinds.TryGetValue(kind, out var value);
        Kinds[kind] = (value.Draws + 1, value.Pixels + pixels, value.Clear + pixels * clear);
    }
}
