using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>Paints a sorted draw list as one camera sees it, with its groups and masks.</summary>
/// <remarks>Without a camera it keeps the painter's view, which is how a canvas draws the renderers under it.</remarks>
internal readonly struct WorldPainter(Painter painter, Camera? camera, Vector2 targetSize, DrawListCover? cover = null)
{
    private static readonly SKPaint KeepInside = new() { BlendMode = SKBlendMode.DstIn };
    private static readonly SKPaint KeepOutside = new() { BlendMode = SKBlendMode.DstOut };

    public void Draw(DrawList list, List<SpriteMask> outerMasks)
    {
        var masks = list.Masks.Count > 0 ? list.Masks : outerMasks;
        var entries = list.Entries;
        // Neighbours that are masked alike share one layer.
        for (int start = 0, end = 0; start < entries.Count; start = end)
        {
            var masking = entries[start].Masking;
            while (end < entries.Count && entries[end].Masking == masking)
                end++;

            if (masking != MaskInteraction.None && masks.Count > 0)
                DrawMasked(entries, start..end, masks, masking == MaskInteraction.VisibleInsideMask);
            else if (masking != MaskInteraction.VisibleInsideMask)
                DrawEntries(entries, start..end, masks);
        }
    }

    private void DrawEntries(List<DrawList.Entry> entries, Range range, List<SpriteMask> masks)
    {
        for (var i = range.Start.Value; i < range.End.Value; i++)
        {
            if (entries[i] is { Source: SortingGroup group, Members: { } members })
                DrawGroup(group, members, masks);
            else if (entries[i].Source is IScreenOverlay overlay)
                painter.DrawOverlay(overlay);
            else if (cover?.CoveredAfter(entries, i) is { IsEmpty: false } covered)
                DrawAround((Renderer)entries[i].Source, covered);
            else
                DrawUnderScreen((Renderer)entries[i].Source);
        }
    }

    // What the screen's overlays will paint over is drawn around them, or within no pixel at all if they hide it whole:
    // the painter still asks for its raster, so that the cache goes on keeping it as one in use.
    private void DrawUnderScreen(Renderer renderer)
    {
        if (
            camera is null
            || cover?.ScreenCoveredOf(renderer, camera, out var hidden) is not { IsEmpty: false } covered
        )
            DrawRenderer(renderer);
        else if (hidden)
            DrawClipped(renderer, SKRectI.Empty);
        else
            DrawAround(renderer, covered);
    }

    // Draws a renderer in up to four bands around the pixels that opaque sprites will cover, each clipped to its band,
    // so that every pixel it fills is filled exactly as before.
    private void DrawAround(Renderer renderer, SKRectI covered)
    {
        var (width, height) = ((int)targetSize.X, (int)targetSize.Y);
        DrawWithin(renderer, new SKRectI(0, 0, width, covered.Top));
        DrawWithin(renderer, new SKRectI(0, covered.Top, covered.Left, covered.Bottom));
        DrawWithin(renderer, new SKRectI(covered.Right, covered.Top, width, covered.Bottom));
        DrawWithin(renderer, new SKRectI(0, covered.Bottom, width, height));
    }

    private void DrawWithin(Renderer renderer, SKRectI band)
    {
        if (band.Width > 0 && band.Height > 0)
            DrawClipped(renderer, band);
    }

    // The canvas is asked for at each use, so that the sprites that wait in the run are drawn within their clip.
    private void DrawClipped(Renderer renderer, SKRectI band)
    {
        var saved = painter.Canvas.Save();
        painter.Canvas.ResetMatrix();
        painter.Canvas.ClipRect(band);
        DrawRenderer(renderer);
        painter.Canvas.RestoreToCount(saved);
    }

    private void DrawRenderer(Renderer renderer)
    {
        var saved = painter.SaveCount;
        try
        {
            if (Enter(renderer.Object))
                renderer.Draw(painter);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            // A clip or layer that the renderer left open goes with it, not on over the rest of the list.
            painter.Canvas.RestoreToCount(saved);
        }
    }

    private void DrawGroup(SortingGroup group, DrawList members, List<SpriteMask> masks)
    {
        if (group.Alpha <= 0f)
            return;
        // A group that neither clips nor fades only sorts: leaving the canvas alone lets the run of sprites go on.
        if (group.Clip is null && group.Alpha >= 1f)
        {
            Draw(members, masks);
            return;
        }

        var saved = painter.Canvas.Save();
        if (group.Clip is { } clip && Enter(group.ClipSpace.OrNull() ?? group.Object))
            PixelClip.Set(painter.Canvas, clip.ToCanvas());
        if (group.Alpha < 1f)
            painter.BeginLayer(Color.White with { A = group.Alpha });
        Draw(members, masks);
        painter.Canvas.RestoreToCount(saved);
    }

    private void DrawMasked(List<DrawList.Entry> entries, Range range, List<SpriteMask> masks, bool inside)
    {
        var saved = painter.Canvas.Save();
        if (inside)
            ClipAround(masks);
        DrawCensus.CountLayer(painter.Canvas, "masked");
        painter.Canvas.SaveLayer();
        DrawEntries(entries, range, masks);
        painter.Canvas.SaveLayer(inside ? KeepInside : KeepOutside);
        foreach (var mask in masks)
        {
            if (Enter(mask.Object))
                painter.DrawSprite(mask.Sprite!, mask.Sprite!.Bounds, Color.White);
        }
        painter.Canvas.RestoreToCount(saved);
    }

    // Keeps the layers as small as the masks are.
    private void ClipAround(List<SpriteMask> masks)
    {
        var area = SKRect.Empty;
        foreach (var mask in masks)
        {
            if (!Enter(mask.Object))
                continue;
            var covered = painter.Canvas.TotalMatrix.MapRect(mask.Sprite!.Bounds.ToCanvas());
            area = area.IsEmpty ? covered : SKRect.Union(area, covered);
        }
        painter.Canvas.ResetMatrix();
        painter.Canvas.ClipRect(area);
    }

    private bool Enter(SceneObject target)
    {
        var view = painter.View;
        if (camera is not null && !camera.TryProject(target.Position.Z, targetSize, out view))
            return false;
        painter.View = view;
        painter.SetTransform(target.LocalToWorld);
        return true;
    }
}
