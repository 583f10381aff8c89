using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Quorvel.Platform.Text;

/// <summary>Keeps a laid-out text as drawable runs, and draws shadow, outline, letters and inline sprites in that order.</summary>
internal sealed class TextPainter
{
    private const float SpriteSizeEms = 1.15f;
    private const float SpriteRaiseEms = 0.36f;

    /// <summary>Beyond this size in pixels Skia gives up its glyph cache for other ways to draw.</summary>
    private const float LargestCachedGlyph = 96f;

    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private readonly List<GlyphRun> _runs = [];
    private readonly List<(Sprite Sprite, Rect Area)> _sprites = [];
    private SKRect _bounds;
    private float _fontSize;
    private bool _hasTurnedLetters;
    private Vector2 _lastScale;
    private TextSnapshot? _snapshot;

    public void Build(TextLayout layout, int visibleCharacters, Func<GlyphPlacement, GlyphPlacement>? place)
    {
        Clear();
        _fontSize = layout.FontSize;
        var letters = new List<(Glyph Glyph, GlyphPlacement Placement)>();
        for (var i = 0; i < layout.Glyphs.Count && layout.Glyphs[i].Index < visibleCharacters; i++)
        {
            var glyph = layout.Glyphs[i];
            var placement = place?.Invoke(layout.Placements[i]) ?? layout.Placements[i];
            if (glyph.Sprite is { } sprite)
                _sprites.Add((sprite, SpriteArea(sprite, placement, _fontSize * glyph.Format.Scale)));
            else if (glyph.IsLetter)
                letters.Add((glyph, placement));
        }
        foreach (var run in letters.GroupBy(letter => letter.Glyph.Format))
            AddRun(run.Key, [.. run.Select(letter => letter.Glyph.Id)], [.. run.Select(letter => letter.Placement)]);
    }

    public void Clear()
    {
        foreach (var run in _runs)
            run.Blob.Dispose();
        _runs.Clear();
        _sprites.Clear();
        _snapshot?.Dispose();
        (_bounds, _hasTurnedLetters, _snapshot) = (SKRect.Empty, false, null);
    }

    public void Draw(Painter painter, TextStyle style, Color color)
    {
        var scale = painter.PixelScale;
        if (painter.IsLive && !_bounds.IsEmpty && IsCostly(painter, scale, color))
            DrawSnapshot(painter, MathF.Max(scale.X, scale.Y), style, color);
        else
            DrawLetters(painter.Canvas, style, color);
        _lastScale = scale;

        foreach (var (sprite, area) in _sprites)
            painter.DrawSprite(sprite, area, Color.White.WithAlpha(color.A));
    }

    private bool IsCostly(Painter painter, Vector2 scale, Color color) =>
        scale != _lastScale
        || color.A < 1f
        || _hasTurnedLetters
        || painter.Transform.M12 != 0f
        || _fontSize * scale.Y > LargestCachedGlyph;

    private void DrawSnapshot(Painter painter, float scale, TextStyle style, Color color)
    {
        var opaque = color.WithAlpha(1f);
        if (_snapshot?.Suits(scale, style, opaque) != true)
        {
            _snapshot?.Dispose();
            _snapshot = TakeSnapshot(scale, style, opaque);
        }
        _snapshot.Draw(painter, color.A);
    }

    private TextSnapshot TakeSnapshot(float scale, TextStyle style, Color color)
    {
        var margin = _fontSize * (style.OutlineWidth + MathF.Abs(style.ShadowDrop));
        var area = SKRect.Inflate(_bounds, margin, margin);
        return new TextSnapshot(area, scale, style, color, canvas => DrawLetters(canvas, style, color));
    }

    private void DrawLetters(SKCanvas canvas, TextStyle style, Color color)
    {
        var saved = canvas.Save();
        // The passes overlap, so a fading text has to fade as a whole or its outline would show through.
        var layered = color.A < 1f && (style.OutlineWidth > 0f || style.ShadowDrop != 0f);
        if (layered)
            canvas.SaveLayer(SKRect.Inflate(_bounds, _fontSize, _fontSize), PaintWith(color, color.A, 0f));
        var alpha = layered ? 1f : color.A;

        if (style.ShadowDrop != 0f)
            DrawSilhouette(canvas, style.ShadowColor, style.OutlineWidth, style.ShadowDrop);
        if (style.OutlineWidth > 0f)
            DrawSilhouette(canvas, style.OutlineColor, style.OutlineWidth, 0f);
        foreach (var run in _runs)
            canvas.DrawText(run.Blob, 0f, 0f, PaintWith(run.Color ?? color, alpha * (run.Color?.A ?? 1f), 0f));
        canvas.RestoreToCount(saved);
    }

    private void DrawSilhouette(SKCanvas canvas, Color color, float strokeEms, float dropEms)
    {
        var paint = PaintWith(color, color.A, strokeEms * _fontSize);
        foreach (var run in _runs)
            canvas.DrawText(run.Blob, 0f, dropEms * _fontSize, paint);
    }

    private static SKPaint PaintWith(Color color, float alpha, float strokeWidth)
    {
        Paint.ColorF = new SKColorF(color.R, color.G, color.B, alpha);
        Paint.Style = strokeWidth > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Paint.StrokeWidth = strokeWidth;
        return Paint;
    }

    private void AddRun(SpanFormat format, ushort[] ids, GlyphPlacement[] placements)
    {
        using var font = FontFace.Of(format.Weight).CreateFont(_fontSize * format.Scale, format.Italic);
        using var builder = new SKTextBlobBuilder();
        // Upright letters come from the glyph cache; turned ones are drawn one by one.
        var isUpright = placements.All(placement => placement is { Rotation: 0f, Scale: 1f });
        _hasTurnedLetters |= !isUpright;
        if (isUpright)
            builder.AddPositionedRun(ids, font, [.. placements.Select(Origin)]);
        else
            builder.AddRotationScaleRun(ids, font, [.. placements.Select(Transform)]);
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
