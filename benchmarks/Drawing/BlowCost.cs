using System.Diagnostics;
using System.Globalization;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using SkiaSharp;
using Zentor.Board.Model.Geometry;
using Zentor.Content;
using Zentor.Content.Board.Kit;
using Zentor.Playtest;

namespace Zentor.Benchmarks.Drawing;

/// <summary>
/// The window benchmark's final blow, played on a manual clock and drawn frame by frame into a real OpenGL window:
/// what recording, Skia's flush and the driver's fill take in its busiest frames, with the draw calls that reach the
/// driver. Each frame's time is the least over all games, which other work on the machine can only lengthen. With a
/// folder it saves every fourth frame as the window shows it, to hold a change in drawing against the pictures before.
/// </summary>
internal static class BlowCost
{
    private const int Busiest = 20;
    private const int PictureEvery = 4;

    private static readonly SKSizeI Size = new(1280, 720);

    // With ZENTOR_WHOLE_FRAMES set, each frame goes to the driver only once it is all recorded.
    private static readonly bool WholeFrames = Environment.GetEnvironmentVariable("ZENTOR_WHOLE_FRAMES") is not null;

    // With ZENTOR_BLOW_SCENERY set, the level's scenery lies behind the board, as it does in the game.
    private static readonly bool Scenery = Environment.GetEnvironmentVariable("ZENTOR_BLOW_SCENERY") is not null;

    // Writes are the milliseconds in the calls that write a buffer or a texture, which wait if the driver still reads
    // what they write to.
    private readonly record struct Frame(
        double Record,
        double Flush,
        double Finish,
        int Draws,
        int Binds,
        double Writes = 0,
        int WriteCalls = 0
    )
    {
        /// <summary>With ZENTOR_DRAW_CENSUS set, what ended the frame's runs of sprites.</summary>
        public Dictionary<string, (int Ends, int Sprites)>? RunEnds { get; init; }

        /// <summary>With ZENTOR_DRAW_CENSUS set, what the frame drew, with the pixels of each kind.</summary>
        public string? Census { get; init; }
    }

    /// <summary>Usage: blow [games[@seed]] [folder]</summary>
    public static int Run(string[] args)
    {
        var counts = (args.Length > 0 ? args[0] : "3@4").Split('@');
        var games = int.Parse(counts[0], CultureInfo.InvariantCulture);
        var seed = counts.Length > 1 ? int.Parse(counts[1], CultureInfo.InvariantCulture) : 4;
        var pictures = args.Length > 1 ? Directory.CreateDirectory(args[1]).FullName : null;
        using var gl = GlTarget.Open(Size, "final blow");
        if (gl is null)
            return 1;

        var sketch = FinalBlowLevel.Sketch(spareMoves: 20);
        var played = new List<Frame[]>();
        for (var run = 0; run < games; run++)
        {
            using var game = new BoardGame(MatchRule.Tap, frameSeconds: 1f / 60f);
            game.Open(sketch.ToLevel(), seed);
            if (Scenery)
                AddScenery(game.Rig.Camera);
            var waiting = default(Frame);
            for (var frame = 0; frame < 60; frame++)
            {
                game.Host.Step();
                waiting = Draw(gl);
            }
            if (waiting.Census is not null && run == 0)
                Console.WriteLine($"census of the waiting board: {waiting.Census}");
            game.Touch(new Position(0, 0));
            var frames = new List<Frame>();
            var (made, mostBytes) = (FrameRenderer.Current.RasterCounts.Made, 0L);
            while (!game.IsWon)
            {
                game.Host.Step();
                frames.Add(Draw(gl));
                mostBytes = Math.Max(mostBytes, FrameRenderer.Current.RasterBytes);
                if (pictures is not null && run == 0 && frames.Count % PictureEvery == 0)
                    Save(gl.Surface, Path.Combine(pictures, $"{frames.Count:0000}.png"));
            }
            played.Add([.. frames]);
            Console.WriteLine(
                FormattableString.Invariant(
                    $"game {run + 1}: {FrameRenderer.Current.RasterCounts.Made - made} rasters made in the blow, at most {mostBytes / 1e6:0.0} MB of rasters, {FrameRenderer.Current.RasterCounts.Kept} rasters of {FrameRenderer.Current.RasterBytes / 1e6:0.0} MB at its end"
                )
            );
        }

        var length = played.Min(frames => frames.Length);
        var least = Enumerable
            .Range(0, length)
            .Select(i => new Frame(
                played.Min(frames => frames[i].Record),
                played.Min(frames => frames[i].Flush),
                played.Min(frames => frames[i].Finish),
                played[0][i].Draws,
                played[0][i].Binds,
                played.Min(frames => frames[i].Writes),
                played[0][i].WriteCalls
            )
            {
                RunEnds = played[0][i].RunEnds,
            })
            .ToArray();
        var busiest = least.OrderByDescending(frame => frame.Draws).Take(Busiest).ToArray();
        Console.WriteLine(
            FormattableString.Invariant(
                $"{games} games of seed {seed}, {length} frames; least time of each frame over the games, in ms"
            )
        );
        Report("the whole blow, a frame", least);
        Report($"its {Busiest} frames with most draws", busiest);
        ReportRunEnds(busiest);
        foreach (
            var frame in played[0]
                .Where(frame => frame.Census is not null)
                .OrderByDescending(frame => frame.Draws)
                .Take(3)
        )
            Console.WriteLine($"census: {frame.Census}");
        return 0;
    }

    // The scenery of the game's levels, scaled to cover what the camera sees.
    private static void AddScenery(Camera camera)
    {
        var picture = SceneObject
            .Create("Backdrop")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Sprites.Get("backgrounds/beach"),
                    SortingLayer = BoardLayers.Backdrop,
                    SortingOrder = -10,
                    DrawsTexelForPixel = true,
                }
            );
        var cover = camera.ViewAt().Size / picture.Sprite!.Bounds.Size;
        picture.Object.LocalScale = new Vector3(MathF.Max(cover.X, cover.Y));
    }

    private static Frame Draw(GlTarget gl)
    {
        GlTarget.ResetCounts();
        var start = Stopwatch.GetTimestamp();
        FrameRenderer.Current.Draw(gl.Surface, Size, gl.Device, WholeFrames ? null : gl.HandOver);
        var recorded = Stopwatch.GetTimestamp();
        gl.Device.Flush();
        var flushed = Stopwatch.GetTimestamp();
        GlTarget.Finish();
        var finished = Stopwatch.GetTimestamp();
        gl.Swap();
        return new Frame(
            Stopwatch.GetElapsedTime(start, recorded).TotalMilliseconds,
            Stopwatch.GetElapsedTime(recorded, flushed).TotalMilliseconds,
            Stopwatch.GetElapsedTime(flushed, finished).TotalMilliseconds,
            GlTarget.Draws,
            GlTarget.Binds,
            GlTarget.Writes,
            GlTarget.WriteCalls
        )
        {
            RunEnds = DrawCensus.IsOn ? new Dictionary<string, (int, int)>(DrawCensus.RunEnds) : null,
            Census = DrawCensus.IsOn ? DrawCensus.Describe() : null,
        };
    }

    // What ended the runs of sprites in a frame on average, with the sprites that waited then.
    private static void ReportRunEnds(Frame[] frames)
    {
        if (frames.Any(frame => frame.RunEnds is null))
            return;
        var causes = frames
            .SelectMany(frame => frame.RunEnds!)
            .GroupBy(entry => entry.Key)
            .Select(group =>
                (
                    Cause: group.Key,
                    Ends: group.Sum(entry => entry.Value.Ends) / (double)frames.Length,
                    Sprites: group.Sum(entry => entry.Value.Sprites) / (double)frames.Length
                )
            )
            .OrderByDescending(cause => cause.Ends);
        Console.WriteLine("runs of sprites in a frame, on average: how they ended and how sprites came into them");
        foreach (var (cause, ends, sprites) in causes)
            Console.WriteLine(
                FormattableString.Invariant($"  {cause}: {ends:0.0} times, {sprites:0.0} sprites waiting")
            );
    }

    private static void Report(string what, Frame[] frames)
    {
        var (record, flush, finish) = (
            frames.Average(f => f.Record),
            frames.Average(f => f.Flush),
            frames.Average(f => f.Finish)
        );
        var draws = frames.Average(f => f.Draws);
        Console.WriteLine(
            FormattableString.Invariant(
                $"{what}: {draws:0} draw calls, {frames.Average(f => f.Binds):0} texture binds; record {record:0.00}, flush {flush:0.00}, fill {finish:0.00}, all {record + flush + finish:0.00}; record and flush {(record + flush) * 1000 / Math.Max(1, draws):0.0} us a draw call; writes of buffers and textures {frames.Average(f => f.Writes):0.00} ms in {frames.Average(f => f.WriteCalls):0} calls"
            )
        );
    }

    private static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Puts a rectangle of two pictures side by side, each pixel four times as large, to look at what a change moved.
    /// Usage: crop before.png after.png x y width height out.png
    /// </summary>
    public static int Crop(string before, string after, SKRectI rect, string path)
    {
        const int Zoom = 4;
        using var surface = SKSurface.Create(new SKImageInfo(rect.Width * Zoom * 2 + Zoom, rect.Height * Zoom));
        surface.Canvas.Clear(SKColors.White);
        var at = 0;
        foreach (var picture in (string[])[before, after])
        {
            using var image = SKImage.FromEncodedData(picture);
            surface.Canvas.DrawImage(
                image,
                rect,
                SKRect.Create(at, 0, rect.Width * Zoom, rect.Height * Zoom),
                new SKSamplingOptions(SKFilterMode.Nearest)
            );
            at += rect.Width * Zoom + Zoom;
        }
        Save(surface, path);
        return 0;
    }

    /// <summary>Counts the pixels that differ between the pictures of two folders. Usage: compare before after</summary>
    public static int Compare(string before, string after)
    {
        var (pictures, pixels, changed, far, most) = (0, 0L, 0L, 0L, 0);
        foreach (var path in Directory.GetFiles(before, "*.png").Order())
        {
            var other = Path.Combine(after, Path.GetFileName(path));
            if (!File.Exists(other))
                continue;
            using var a = SKBitmap.Decode(path);
            using var b = SKBitmap.Decode(other);
            pictures++;
            var (one, two) = (a.Pixels, b.Pixels);
            pixels += one.Length;
            var here = 0;
            for (var i = 0; i < one.Length; i++)
            {
                if (one[i] == two[i])
                    continue;
                here++;
                var step = Math.Max(
                    Math.Max(Math.Abs(one[i].Red - two[i].Red), Math.Abs(one[i].Green - two[i].Green)),
                    Math.Max(Math.Abs(one[i].Blue - two[i].Blue), Math.Abs(one[i].Alpha - two[i].Alpha))
                );
                most = Math.Max(most, step);
                far += step > 8 ? 1 : 0;
            }
            changed += here;
            if (here > 0)
                Console.WriteLine($"{Path.GetFileName(path)}: {here} pixels differ");
        }
        Console.WriteLine(
            $"{pictures} pictures, {pixels} pixels: {changed} differ, {far} of them by more than 8 in 255, at most by {most}"
        );
        return 0;
    }
}
