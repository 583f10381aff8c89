using System.Runtime.InteropServices;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using SkiaSharp;

namespace Quorvel.Platform.Text;

/// <summary>Keeps a laid-out text as drawable runs, and draws shadow, outline, letters and inline sprites in that order.</summary>
internal sealed class TextPainter
{
    private const float SpriteSizeEms = 1.15f;
    private const float SpriteRaiseEms = 0.36f;

    /// <summary>Beyond this size in pixels Skia gives up its glyph cache for other ways to draw.</summary>
    private const float LargestCachedGlyph = 96f;

    // The painter's thread's; a snapshot painted on another has one of its own.
    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private readonly List<GlyphRun> _runs = [];
    private readonly List<(Sprite Sprite, Rect Area)> _sprites = [];
    private SKRect _bounds;
    private float _fontSize;
    private bool _hasTurnedLetters;
    private Vector2 _lastScale;
    private TextSnapshot? _snapshot;
    private SnapshotJob? _ahead;

    /// <summary>
    /// The snapshots taken so far from those started ahead, those painted where they were drawn, and those started
    /// ahead for nothing, since the text was drawn some other way.
    /// </summary>
    internal static (int Ahead, int WhereDrawn, int Dropped) SnapshotsTaken { get; private set; }

    /// <summary>
    /// Makes the drawable runs, one for each format in the order the formats first come, from lists borrowed for the
    /// call: a text laid out again, as a speaker's bubble is each time one pops up, leaves little behind but its runs.
    /// </summary>
    public void Build(TextLayout layout, int visibleCharacters, Func<GlyphPlacement, GlyphPlacement>? place)
    {
        Clear();
        _fontSize = layout.FontSize;
        using var letters = ScratchList<(SpanFormat Format, ushort Id, GlyphPlacement Placement)>.Rent();
        for (var i = 0; i < layout.Glyphs.Count && layout.Glyphs[i].Index < visibleCharacters; i++)
        {
            var glyph = layout.Glyphs[i];
            var placement = place?.Invoke(layout.Placements[i]) ?? layout.Placements[i];
            if (glyph.Sprite is { } sprite)
                _sprites.Add((sprite, SpriteArea(sprite, placement, _fontSize * glyph.Format.Scale)));
            else if (glyph.IsLetter)
                letters.Items.Add((glyph.Format, glyph.Id, placement));
        }
        using var formats = ScratchList<SpanFormat>.Rent();
        using var ids = ScratchList<ushort>.Rent();
        using var placements = ScratchList<GlyphPlacement>.Rent();
        var all = CollectionsMarshal.AsSpan(letters.Items);
        for (var first = 0; first < all.Length; first++)
        {
            // A text has a few formats and may have thousands of letters: each letter is held against the formats
            // already made into runs, not against the letters before it.
            var format = all[first].Format;
            if (formats.Items.Contains(format))
                continue;
            formats.Items.Add(format);
            for (var i = first; i < all.Length; i++)
            {
                if (all[i].Format != format)
                    continue;
                ids.Items.Add(all[i].Id);
                placements.Items.Add(all[i].Placement);
            }
            AddRun(format, CollectionsMarshal.AsSpan(ids.Items), CollectionsMarshal.AsSpan(placements.Items));
            ids.Items.Clear();
            placements.Items.Clear();
        }
    }

    public void Clear()
    {
        // The runs are read by a snapshot being painted ahead.
        DropAhead();
        foreach (var run in _runs)
            run.Blob.Dispose();
        _runs.Clear();
        _sprites.Clear();
        _snapshot?.Dispose();
        (_bounds, _hasTurnedLetters, _snapshot) = (SKRect.Empty, false, null);
    }

    /// <summary>
    /// Starts painting on the thread pool the snapshot that <see cref="Draw"/> will want in this frame, if it will want a
    /// new one, so that the texts of a frame are painted side by side, and while what lies beneath them is drawn. The
    /// transforms are those that the painter will have for the text: its own to the world or the screen, and on to
    /// device pixels.
    /// </summary>
    public void PaintAhead(in Matrix3x2 transform, in Matrix3x2 toDevice, TextStyle style, Color color)
    {
        var scale = Painter.PixelScaleOf(toDevice);
        if (_bounds.IsEmpty || IsNothing(scale) || !IsCostly(transform, scale, color))
            return;
        var (wanted, opaque) = (MathF.Max(scale.X, scale.Y), color.WithAlpha(1f));
        if (_snapshot?.Suits(wanted, style, opaque) == true)
            return;
        var snapshotScale = TextSnapshot.ScaleFor(wanted);
        if (_ahead?.Suits(snapshotScale, style, opaque) == true)
            return;
        DropAhead();
        _ahead = StartSnapshot(snapshotScale, style, opaque);
    }

    // Apart, since a lambda that captures a method's parameters is made as the method begins, and this one would be
    // made for every text in every frame.
    private SnapshotJob StartSnapshot(float snapshotScale, TextStyle style, Color color) =>
        SnapshotJob.Start(snapshotScale, style, color, paint => TakeSnapshot(snapshotScale, style, color, paint));

    public void Draw(Painter painter, TextStyle style, Color color)
    {
        var scale = painter.PixelScale;
        if (IsNothing(scale))
        {
            // Squeezed to nothing, as a letter is before it jumps in, the text fills no pixel: its picture is painted
            // once it has a size, not in the frame that opens its popup along with every other text there.
            DropAhead();
            return;
        }
        if (painter.IsLive && !_bounds.IsEmpty && IsCostly(painter.Transform, scale, color))
            DrawSnapshot(painter, MathF.Max(scale.X, scale.Y), style, color);
        else
            DrawLetters(painter.Canvas, Paint, style, color);
        _lastScale = scale;
        // A snapshot painted ahead for a look that the text was not drawn with.
        DropAhead();

        foreach (var (sprite, area) in _sprites)
            painter.DrawSprite(sprite, area, Color.White.WithAlpha(color.A));
    }

    private static bool IsNothing(Vector2 scale) => scale.X == 0f || scale.Y == 0f;

    private bool IsCostly(in Matrix3x2 transform, Vector2 scale, Color color) =>
        scale != _lastScale
        || color.A < 1f
        || _hasTurnedLetters
        || transform.M12 != 0f
        || _fontSize * scale.Y > LargestCachedGlyph;

    private void DrawSnapshot(Painter painter, float scale, TextStyle style, Color color)
    {
        var opaque = color.WithAlpha(1f);
        if (_snapshot?.Suits(scale, style, opaque) != true)
        {
            _snapshot?.Dispose();
            // Not left disposed for a later frame if painting the new one throws.
            _snapshot = null;
            _snapshot = TakeAhead(scale, style, opaque) ?? TakeSnapshot(scale, style, opaque);
        }
        _snapshot.Draw(painter, color.A);
    }

    // The snapshot painted ahead, if it is the one that the text wants, the same look at the same scale, and its
    // painting did not fail; one for another look is left to be dropped, never waited for.
    private TextSnapshot? TakeAhead(float scale, TextStyle style, Color color)
    {
        if (_ahead is not { } ahead || !ahead.Suits(TextSnapshot.ScaleFor(scale), style, color))
            return null;
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        _ahead = null;
        if (ahead.Take() is not { } snapshot)
            return null;
        SnapshotsTaken = SnapshotsTaken with { Ahead = SnapshotsTaken.Ahead + 1 };
        if (DrawCensus.IsOn)
            DrawCensus.Note(
                ahead.PaintedAhead
                    ? $"text {snapshot.Size.Width}x{snapshot.Size.Height} painted ahead in {snapshot.PaintingTime.TotalMilliseconds:0.00} ms, waited"
                    : $"text {snapshot.Size.Width}x{snapshot.Size.Height} not begun ahead, painted",
                began
            );
        return snapshot;
    }

    private TextSnapshot TakeSnapshot(float scale, TextStyle style, Color color)
    {
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        var snapshot = TakeSnapshot(TextSnapshot.ScaleFor(scale), style, color, Paint);
        SnapshotsTaken = SnapshotsTaken with { WhereDrawn = SnapshotsTaken.WhereDrawn + 1 };
        if (DrawCensus.IsOn)
            DrawCensus.Note($"text {snapshot.Size.Width}x{snapshot.Size.Height}", began);
        return snapshot;
    }

    private void DropAhead()
    {
        if (_ahead is null)
            return;
        _ahead.Drop();
        _ahead = null;
        SnapshotsTaken = SnapshotsTaken with { Dropped = SnapshotsTaken.Dropped + 1 };
    }

    // Any thread may paint it, each with a paint of its own; it reads the runs, which change only in Clear.
    private TextSnapshot TakeSnapshot(float snapshotScale, TextStyle style, Color color, SKPaint paint)
    {
        var margin = _fontSize * (style.OutlineWidth + MathF.Abs(style.ShadowDrop));
        var area = SKRect.Inflate(_bounds, margin, margin);
        return new TextSnapshot(area, snapshotScale, style, color, canvas => DrawLetters(canvas, paint, style, color));
    }

    private void DrawLetters(SKCanvas canvas, SKPaint paint, TextStyle style, Color color)
    {
        var saved = canvas.Save();
        // The passes overlap, so a fading text has to fade as a whole or its outline would show through.
        var layered = color.A < 1f && (style.OutlineWidth > 0f || style.ShadowDrop != 0f);
        if (layered)
            canvas.SaveLayer(SKRect.Inflate(_bounds, _fontSize, _fontSize), PaintWith(paint, color, color.A, 0f));
        var alpha = layered ? 1f : color.A;

        if (style.ShadowDrop != 0f)
            DrawSilhouette(canvas, paint, style.ShadowColor, style.OutlineWidth, style.ShadowDrop);
        if (style.OutlineWidth > 0f)
            DrawSilhouette(canvas, paint, style.OutlineColor, style.OutlineWidth, 0f);
        foreach (var run in _runs)
            canvas.DrawText(run.Blob, 0f, 0f, PaintWith(paint, run.Color ?? color, alpha * (run.Color?.A ?? 1f), 0f));
        canvas.RestoreToCount(saved);
    }

    private void DrawSilhouette(SKCanvas canvas, SKPaint paint, Color color, float strokeEms, float dropEms)
    {
        PaintWith(paint, color, color.A, strokeEms * _fontSize);
        foreach (var run in _runs)
            canvas.DrawText(run.Blob, 0f, dropEms * _fontSize, paint);
    }

    private static SKPaint PaintWith(SKPaint paint, Color color, float alpha, float strokeWidth)
    {
        paint.ColorF = new SKColorF(color.R, color.G, color.B, alpha);
        paint.Style = strokeWidth > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }

    private void AddRun(SpanFormat format, ReadOnlySpan<ushort> ids, ReadOnlySpan<GlyphPlacement> placements)
    {
        using var font = FontFace.Of(format.Weight).CreateFont(_fontSize * format.Scale, format.Italic);
        using var builder = new SKTextBlobBuilder();
        // Upright letters come from the glyph cache; turned ones are drawn one by one.
        var isUpright = true;
        foreach (var placement in placements)
            isUpright &= placement is { Rotation: 0f, Scale: 1f };
        _hasTurnedLetters |= !isUpright;
        if (isUpright)
        {
            using var origins = ScratchList<SKPoint>.Rent();
            foreach (var placement in placements)
                origins.Items.Add(Origin(placement));
            builder.AddPositionedRun(ids, font, CollectionsMarshal.AsSpan(origins.Items));
        }
        else
        {
            using var transforms = ScratchList<SKRotationScaleMatrix>.Rent();
            foreach (var placement in placements)
                transforms.Items.Add(Transform(placement));
            builder.AddRotationScaleRun(ids, font, CollectionsMarshal.AsSpan(transforms.Items));
        }
        var blob = builder.Build()!;
        _bounds = _runs.Count == 0 ? blob.Bounds : SKRect.Union(_bounds, blob.Bounds);
        _runs.Add(new GlyphRun(blob, format.Color));
    }

    private static SKPoint Origin(GlyphPlacement glyph) => new(glyph.Position.X - glyph.Width / 2f, -glyph.Position.Y);

    private static SKRotationScaleMatrix Transform(GlyphPlacement glyph) =>
        SKRotationScaleMatrix.CreateDegrees(
            glyph.Scale,
            -glyph.Rotation,
            glyph.Position.X,
            -glyph.Position.Y,
            glyph.Width / 2f,
            0f
        );

    private static Rect SpriteArea(Sprite sprite, GlyphPlacement placement, float em)
    {
        var size = sprite.Size * (SpriteSizeEms * em * placement.Scale / MathF.Max(sprite.Size.X, sprite.Size.Y));
        return Rect.FromCenter(placement.Position + new Vector2(0f, SpriteRaiseEms * em), size);
    }
}
