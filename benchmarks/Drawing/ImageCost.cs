/*
 * Times a table of ways to draw the same thousand sprites, so that their costs can be set side by
 * side. Run picks the ways by name, makes the sprites and lets Measure draw one frame of each way
 * per round, keeping a Sample for every frame after the warm-up; Print then reduces each way's
 * samples to one row. The ways share the sprites and the paints in Tools, and Measure returns the
 * canvas to its identity matrix after each. The counts come from GlTarget's static tallies, so
 * only one frame may be measured at a time.
 */
using System.Diagnostics;
using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Zentor.Benchmarks.Drawing;

/// <summary>
/// What a thousand small images cost in a real OpenGL window, drawn each from a texture of its own in the ways that the
/// painter can draw them: the time to record them, for Skia to flush them and for the driver to fill their pixels, with
/// the driver's draw calls, shader switches and texture binds counted as Skia makes them, and what the frame took from
/// the C heap by the end of Skia's flush, most of it the driver's commands.
/// </summary>
internal static class ImageCost
{
    private const int Images = 1000;
    private const int Side = 32;
    /// <summary>
    /// These rounds are drawn and measured like the others, but their samples are dropped.
    /// </summary>
    private const int Warmup = 10;
    private const int Frames = 60;
    /// <summary>
    /// Both the number of colours in Tools and the modulus for a sprite's Tint, which keeps that
    /// index in range.
    /// </summary>
    private const int Tints = 8;

    private static readonly SKSizeI Size = new(1280, 720);

    /// <summary>
    /// Run has to set this before MakeSprites, which reads it to choose between flipping and
    /// turning.
    /// </summary>
    private static bool _upright;

    /// <summary>
    /// The name is both the row's label and what the command line is matched against. Draw gets the
    /// whole array and may leave any matrix on the canvas.
    /// </summary>
    private sealed record Way(string Name, Action<SKCanvas, Sprite[], Tools> Draw);

    /// <summary>
    /// To is a rectangle around the sprite's own origin and Place carries it into the window. The
    /// image is a texture that Run disposes at the end.
    /// </summary>
    private sealed record Sprite(SKImage Image, SKMatrix Place, SKRect To, int Tint);

    /// <summary>
    /// Holds the paints and filters ready, so that making them does not count towards a way's
    /// recording time.
    /// </summary>
    private sealed class Tools : IDisposable
    {
        public SKPaint Plain { get; } = new();
        public SKPaint Faded { get; } = new() { Color = SKColors.White.WithAlpha(128) };
        public SKPaint Additive { get; } = new() { BlendMode = SKBlendMode.Plus };
        /// <summary>
        /// Spreads the hues evenly round the circle: with 8 tints they are 0, 45, 90 and so on up
        /// to 315 degrees. As an initialiser it runs before the constructor, which builds paints
        /// from it.
        /// </summary>
        public SKColor[] Colours { get; } =
        [.. Enumerable.Range(0, Tints).Select(i => SKColor.FromHsv(i * 360f / Tints, 60f, 100f))];
        public SKPaint[] Tinted { get; }
        public SKPaint[] TintedAdditive { get; }

        public Tools()
        {
            Tinted = [.. Colours.Select(c => new SKPaint { ColorFilter = Modulate(c) })];
            TintedAdditive =
            [
                .. Colours.Select(c => new SKPaint { ColorFilter = Modulate(c), BlendMode = SKBlendMode.Plus }),
            ];
        }

        public void Dispose()
        {
            foreach (var paint in (SKPaint[])[Plain, Faded, Additive, .. Tinted, .. TintedAdditive])
                paint.Dispose();
        }

        private static SKColorFilter Modulate(SKColor colour) =>
            SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
    }

    /// <summary>
    /// Rows are printed in this order. Names are matched by a part of them, so a new name that
    /// contains an old one is also picked by the old one's filter.
    /// </summary>
    private static readonly Way[] Ways =
    [
        new("plain", (c, s, t) => Each(c, s, x => c.DrawImage(x.Image, x.To, Painter.Smooth, t.Plain))),
        new(
            "one texture for all",
            (c, s, t) => Each(c, s, x => c.DrawImage(s[0].Image, x.To, Painter.Smooth, t.Plain))
        ),
        new(
            "nearest, no smoothing",
            (c, s, t) =>
                Each(c, s, x => c.DrawImage(x.Image, x.To, new SKSamplingOptions(SKFilterMode.Nearest), t.Plain))
        ),
        new("paint alpha", (c, s, t) => Each(c, s, x => c.DrawImage(x.Image, x.To, Painter.Smooth, t.Faded))),
        new(
            "source rect",
            (c, s, t) =>
                Each(
                    c,
                    s,
                    x => c.DrawImage(x.Image, SKRect.Create(2, 2, Side - 4, Side - 4), x.To, Painter.Smooth, t.Plain)
                )
        ),
        new("additive blend", (c, s, t) => Each(c, s, x => c.DrawImage(x.Image, x.To, Painter.Smooth, t.Additive))),
        new("tint filter", (c, s, t) => Each(c, s, x => c.DrawImage(x.Image, x.To, Painter.Smooth, t.Tinted[x.Tint]))),
        new(
            "tint filter, one texture",
            (c, s, t) => Each(c, s, x => c.DrawImage(s[0].Image, x.To, Painter.Smooth, t.Tinted[x.Tint]))
        ),
        new(
            "tint filter, additive",
            (c, s, t) => Each(c, s, x => c.DrawImage(x.Image, x.To, Painter.Smooth, t.TintedAdditive[x.Tint]))
        ),
        new(
            "save, concat, restore",
            (c, s, t) =>
            {
                // Concat multiplies onto the current matrix, which is the identity here, so each
                // sprite lands where SetMatrix would put it. Without the Restore the matrices
                // would pile up from sprite to sprite.
                foreach (var x in s)
                {
                    c.Save();
                    c.Concat(x.Place);
                    c.DrawImage(x.Image, x.To, Painter.Smooth, t.Plain);
                    c.Restore();
                }
            }
        ),
        new(
            "matrix set once",
            (c, s, t) =>
            {
                // The canvas keeps the identity and the rectangle is mapped instead. MapRect gives
                // the upright box around the result, so a sprite turned by 45 degrees is drawn
                // unturned in a box about 45 pixels wide instead of 32.
                foreach (var x in s)
                    c.DrawImage(x.Image, x.Place.MapRect(x.To), Painter.Smooth, t.Plain);
            }
        ),
        new(
            "runs of 10, plain",
            (c, s, t) => Runs(c, s, (x, image) => c.DrawImage(image, x.To, Painter.Smooth, t.Plain))
        ),
        new(
            "runs of 10, paint alpha",
            (c, s, t) => Runs(c, s, (x, image) => c.DrawImage(image, x.To, Painter.Smooth, t.Faded))
        ),
        new(
            "runs of 10, additive",
            (c, s, t) => Runs(c, s, (x, image) => c.DrawImage(image, x.To, Painter.Smooth, t.Additive))
        ),
        new(
            "runs of 10, tints",
            (c, s, t) => Runs(c, s, (x, image) => c.DrawImage(image, x.To, Painter.Smooth, t.Tinted[x.Tint]))
        ),
        new(
            "runs of 10, one tint",
            (c, s, t) => Runs(c, s, (x, image) => c.DrawImage(image, x.To, Painter.Smooth, t.Tinted[1]))
        ),
        new(
            "matrix set once, source rect",
            (c, s, t) =>
            {
                // Takes the inner 28x28 texels of the 32x32 image, leaving out a border of 2, and
                // stretches them over the whole mapped box.
                foreach (var x in s)
                    c.DrawImage(
                        x.Image,
                        SKRect.Create(2, 2, Side - 4, Side - 4),
                        x.Place.MapRect(x.To),
                        Painter.Smooth,
                        t.Plain
                    );
            }
        ),
        new(
            "matrix set once, tint filter",
            (c, s, t) =>
            {
                foreach (var x in s)
                    c.DrawImage(x.Image, x.Place.MapRect(x.To), Painter.Smooth, t.Tinted[x.Tint]);
            }
        ),
        new("atlas, white", (c, s, t) => Atlas(c, s, t, tinted: false)),
        new("atlas, tint colours", (c, s, t) => Atlas(c, s, t, tinted: true)),
        new(
            "picture, recorded then drawn",
            (c, s, t) =>
            {
                // Recording the picture and playing it back both happen inside the way, so the
                // record column holds the two together.
                using var recorder = new SKPictureRecorder();
                var inner = recorder.BeginRecording(SKRect.Create(Size.Width, Size.Height));
                Each(inner, s, x => inner.DrawImage(x.Image, x.To, Painter.Smooth, t.Plain));
                using var picture = recorder.EndRecording();
                c.DrawPicture(picture);
            }
        ),
    ];

    public static int Run(string[] ways)
    {
        // Upright, as most sprites of the board are: scaled, moved and flipped, but not turned.
        _upright = ways is ["upright", ..];
        // The flag is cut off so that it is not taken for a way's name: "upright atlas" leaves
        // "atlas", which picks the two atlas ways.
        ways = _upright ? ways[1..] : ways;
        using var gl = GlTarget.Open(Size, "images");
        if (gl is null)
            return 1;
        var (device, surface) = (gl.Device, gl.Surface);
        using var tools = new Tools();
        var sprites = MakeSprites(device);

        Console.WriteLine(
            $"{Images} images of {Side}x{Side}, each its own texture, {Frames} frames a way; medians of a frame in ms"
        );
        Console.WriteLine(
            $"{"way", -30} {"record", 7} {"flush", 7} {"finish", 7} {"all", 7} {"us/img", 7} {"draws", 6} {"progs", 6} {"binds", 6} {"heap MB", 8}"
        );
        // No names means all ways; otherwise one matching part is enough, with case mattering.
        // "tint filter" picks four ways, and a name that matches nothing leaves only the headings.
        var chosen = Ways.Where(w => ways.Length == 0 || ways.Any(n => w.Name.Contains(n))).ToArray();
        // Frame by frame in turn, so that the machine's drift falls on every way alike.
        var samples = Array.ConvertAll(chosen, _ => new List<Sample>());
        for (var frame = 0; frame < Warmup + Frames; frame++)
        {
            for (var i = 0; i < chosen.Length; i++)
            {
                var sample = Measure(chosen[i], gl, sprites, tools);
                if (frame >= Warmup)
                    samples[i].Add(sample);
            }
        }
        for (var i = 0; i < chosen.Length; i++)
            Print(chosen[i], samples[i]);

        foreach (var sprite in sprites)
            sprite.Image.Dispose();
        return 0;
    }

    private readonly record struct Sample(
        double Record,
        double Flush,
        double Finish,
        int Draws,
        int Programs,
        int Binds,
        long Heap
    );

    /// <summary>
    /// Draws one frame of one way. The clear is flushed and finished before the counts and the
    /// clock start, so neither it nor work left from the way before is charged to this one.
    /// </summary>
    private static Sample Measure(Way way, GlTarget gl, Sprite[] sprites, Tools tools)
    {
        var canvas = gl.Surface.Canvas;
        canvas.Clear(SKColors.Navy);
        gl.Device.Flush();
        GlTarget.Finish();
        GlTarget.ResetCounts();
        var heap = HeapInUse();
        var start = Stopwatch.GetTimestamp();
        way.Draw(canvas, sprites, tools);
        // Many ways leave the last sprite's matrix behind. The ways that draw under the current
        // matrix would otherwise start from it in their next frame.
        canvas.ResetMatrix();
        var recorded = Stopwatch.GetTimestamp();
        gl.Device.Flush();
        var flushed = Stopwatch.GetTimestamp();
        // Read before Finish, while the driver may still hold the memory for its commands. The
        // difference can be negative if more was given back than taken.
        heap = HeapInUse() - heap;
        GlTarget.Finish();
        var finished = Stopwatch.GetTimestamp();
        var counts = (GlTarget.Draws, GlTarget.Programs, GlTarget.Binds);
        gl.Swap();
        return new Sample(
            Stopwatch.GetElapsedTime(start, recorded).TotalMilliseconds,
            Stopwatch.GetElapsedTime(recorded, flushed).TotalMilliseconds,
            Stopwatch.GetElapsedTime(flushed, finished).TotalMilliseconds,
            counts.Draws,
            counts.Programs,
            counts.Binds,
            heap
        );
    }

    /// <summary>
    /// Times and heap are medians, which a few slow frames hardly move, while the counts are the
    /// highest of any frame.
    /// </summary>
    private static void Print(Way way, List<Sample> samples)
    {
        var (r, f, d) = (
            Median(samples.ConvertAll(s => s.Record)),
            Median(samples.ConvertAll(s => s.Flush)),
            Median(samples.ConvertAll(s => s.Finish))
        );
        // The "all" column adds the three medians and is not the median of whole frames. The cost
        // of an image leaves out the filling: 1.2 ms to record and 0.8 to flush make 2.0 ms, or
        // 2.00 us for each of 1000 images.
        Console.WriteLine(
            $"{way.Name, -30} {r, 7:F2} {f, 7:F2} {d, 7:F2} {r + f + d, 7:F2} {(r + f) * 1000 / Images, 7:F2} {samples.Max(s => s.Draws), 6} {samples.Max(s => s.Programs), 6} {samples.Max(s => s.Binds), 6} {Median(samples.ConvertAll(s => (double)s.Heap)) / 1e6, 8:F2}"
        );
    }

    /// <summary>
    /// SetMatrix replaces the matrix outright, so no Save and Restore are needed between sprites.
    /// </summary>
    private static void Each(SKCanvas canvas, Sprite[] sprites, Action<Sprite> draw)
    {
        foreach (var sprite in sprites)
        {
            canvas.SetMatrix(sprite.Place);
            draw(sprite);
        }
    }

    private static void Runs(SKCanvas canvas, Sprite[] sprites, Action<Sprite, SKImage> draw)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            canvas.SetMatrix(sprites[i].Place);
            // Integer division rounds down to the first sprite of each ten: sprites 20 to 29 all
            // use image 20, which makes 100 textures for the 1000 sprites. Place and tint stay
            // each sprite's own.
            draw(sprites[i], sprites[i / 10 * 10].Image);
        }
    }

    /// <summary>
    /// Makes one DrawAtlas call for each sprite, since an atlas call takes a single image and every
    /// sprite has its own. The arrays of one element are reused, so the loop allocates none.
    /// </summary>
    private static void Atlas(SKCanvas canvas, Sprite[] sprites, Tools tools, bool tinted)
    {
        canvas.ResetMatrix();
        var from = new SKRect[1];
        var place = new SKRotationScaleMatrix[1];
        var colour = new SKColor[1];
        foreach (var sprite in sprites)
        {
            from[0] = SKRect.Create(sprite.Image.Width, sprite.Image.Height);
            var m = sprite.Place;
            var origin = m.MapPoint(sprite.To.Left, sprite.To.Top);
            var scale = sprite.To.Width / sprite.Image.Width;
            // This form holds a turn, one scale and a move: ScaleX and SkewY of a turned matrix
            // are its cosine and sine. The atlas places the image by its top left corner, so the
            // move is where that corner of To lands; a turn of 90 degrees carries (-16, -16) to
            // (16, -16) before the translation.
            place[0] = new SKRotationScaleMatrix(m.ScaleX * scale, m.SkewY * scale, origin.X, origin.Y);
            // Modulating by white leaves the image's colours as they are, so both atlas ways take
            // the same path.
            colour[0] = tinted ? tools.Colours[sprite.Tint] : SKColors.White;
            canvas.DrawAtlas(sprite.Image, from, place, colour, SKBlendMode.Modulate, Painter.Smooth, tools.Plain);
        }
    }

    private static Sprite[] MakeSprites(GRContext device)
    {
        // The fixed seed gives the same sprites in each run with the same arguments. Upright
        // sprites draw no angle from it, so from the second sprite on their colours and places
        // differ from those of a turned run.
        var random = new Random(7);
        using var paint = new SKPaint { IsAntialias = true };
        var sprites = new Sprite[Images];
        for (var i = 0; i < Images; i++)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                paint.Color = SKColor.FromHsv(random.Next(360), 70, 100, (byte)random.Next(128, 256));
                // The radius goes from 15 down to 11 and round again, which keeps the circle
                // inside its 32x32 bitmap.
                canvas.DrawCircle(Side / 2f, Side / 2f, Side / 2f - 1 - i % 5, paint);
            }
            using var raster = SKImage.FromBitmap(bitmap);
            // The turn or flip applies first and the move second. As To is centred on the origin,
            // each sprite turns about its own middle, and that middle lies inside the window.
            var place = SKMatrix.Concat(
                SKMatrix.CreateTranslation(random.Next(Size.Width), random.Next(Size.Height)),
                _upright ? SKMatrix.CreateScale(1.1f, -1.1f) : SKMatrix.CreateRotationDegrees(random.Next(360))
            );
            // The texture is a separate image on the device, so the raster can go at the end of
            // the loop. The rectangle's 32 matches Side; if only one of them changed, the images
            // would be stretched.
            sprites[i] = new Sprite(raster.ToTextureImage(device), place, SKRect.Create(-16, -16, 32, 32), i % Tints);
        }
        return sprites;
    }

    /// <summary>
    /// Takes the upper of the two middle values when the count is even, here the 31st smallest of
    /// 60, without averaging. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    // What the C heap has handed out, in every arena and in mappings of their own: the software driver takes a frame's
    // commands from it as the draws reach it.
    private static long HeapInUse()
    {
        var heap = CHeap.Read();
        return (long)(heap.InUse + heap.Mapped);
    }
}
