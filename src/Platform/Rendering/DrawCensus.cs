using System.Diagnostics;
using System.Text;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// With ZENTOR_DRAW_CENSUS set, counts what each frame draws: the images of each sprite with each blend, the ribbons
/// and the layers, with the screen pixels that they cover, so that a slow frame can tell what it was made of.
/// </summary>
public static class DrawCensus
{
    private const int KindsShown = 40;

    private static readonly Dictionary<string, (int Draws, double Pixels)> Kinds = [];
    private static readonly Dictionary<string, (int Ends, int Sprites)> Ends = [];
    private static readonly Dictionary<string, HashSet<object>> Rasters = [];
    private static long _leftOut;
    private static readonly StringBuilder Events = new();

    public static bool IsOn { get; } = Environment.GetEnvironmentVariable("ZENTOR_DRAW_CENSUS") is not null;

    /// <summary>What the frame drawn last was made of, the kinds that cover most pixels first.</summary>
    public static string Describe()
    {
        var (draws, pixels) = (0, 0.0);
        foreach (var (_, kind) in Kinds)
            (draws, pixels) = (draws + kind.Draws, pixels + kind.Pixels);
        var text = new StringBuilder(
            FormattableString.Invariant(
                $"{draws} draws, {pixels / 1e6:0.00} Mpx, {_leftOut / 1e3:0}k px left out beneath opaque pictures:"
            )
        );
        foreach (var (name, kind) in Kinds.OrderByDescending(entry => entry.Value.Pixels).Take(KindsShown))
            text.Append(FormattableString.Invariant($" [{name} x{kind.Draws} {kind.Pixels / 1e3:0}k]"));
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
        Rasters.Clear();
        _leftOut = 0;
        Events.Clear();
    }

    /// <summary>
    /// A sprite of a run and the raster it is drawn from: for each picture, the rasters of it that the frame draws in
    /// runs (as ends) and its sprites.
    /// </summary>
    internal static void CountRaster(string picture, object raster)
    {
        if (!IsOn)
            return;
        if (!Rasters.TryGetValue(picture, out var rasters))
            Rasters[picture] = rasters = [];
        var key = $"rasters of {picture}";
        Ends.TryGetValue(key, out var value);
        Ends[key] = (value.Ends + (rasters.Add(raster) ? 1 : 0), value.Sprites + 1);
    }

    /// <summary>The meshes of a run drawn, and those that it would have made if every picture had one raster.</summary>
    internal static void CountMeshes(int meshes, int withOneRaster)
    {
        if (!IsOn)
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
                FormattableString.Invariant($" [{what} {Stopwatch.GetElapsedTime(since).TotalMilliseconds:0.00} ms]")
            );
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
        if (!IsOn)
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
        if (!IsOn)
            return;
        Ends.TryGetValue(how, out var value);
        Ends[how] = (value.Ends + 1, value.Sprites);
    }

    /// <summary>An image drawn over a rectangle of the canvas.</summary>
    internal static void Count(SKCanvas canvas, string name, SKRect rect, SKPaint paint, string way = "")
    {
        if (!IsOn)
            return;
        var covered = canvas.TotalMatrix.MapRect(rect);
        covered.Intersect(canvas.DeviceClipBounds);
        // Skia leaves out an image that falls wholly outside the clip.
        if (covered.IsEmpty)
            return;
        Add(
            $"{way}{name} {paint.BlendMode}{(paint.ColorFilter is null ? "" : " tinted")} a{paint.Color.Alpha}",
            covered.Width * covered.Height
        );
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
        Add($"ribbon {name} {blend}", area);
    }

    /// <summary>A layer as large as the clip that it starts in.</summary>
    internal static void CountLayer(SKCanvas canvas, string kind)
    {
        if (!IsOn)
            return;
        var clip = canvas.DeviceClipBounds;
        Add($"layer {kind}", (double)clip.Width * clip.Height);
    }

    private static void Add(string kind, double pixels)
    {
        Kinds.TryGetValue(kind, out var value);
        Kinds[kind] = (value.Draws + 1, value.Pixels + pixels);
    }
}
