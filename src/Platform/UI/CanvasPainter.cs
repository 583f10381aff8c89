using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using SkiaSharp;

namespace Quorvel.Platform.UI;

/// <summary>Draws the tree under a canvas, parents first, with its group alphas, masks and world renderers.</summary>
internal sealed class CanvasPainter
{
    private static readonly SKPaint KeepInside = new() { BlendMode = SKBlendMode.DstIn };

    private readonly DrawListBuilder _worldLists = new([]);
    private Painter _painter = null!;

    public void Draw(Canvas canvas, Painter painter)
    {
        _painter = painter;
        DrawTree(canvas.Object, UIGroup.AlphaOf(canvas.Object.Parent));
    }

    private void DrawTree(SceneObject node, float alpha)
    {
        alpha *= node.GetEnabled<UIGroup>()?.Alpha ?? 1f;
        if (alpha <= 0f)
            return;
        if (node.GetInChildren<UIRect>() is null)
        {
            DrawWorldTree(node, alpha);
            return;
        }

        var view = _painter.View;
        if (node.Get<Control>() is { DrawnScale: not 1f and var scale } control)
            _painter.View = Matrix3x2.CreateScale(scale, control.UIRect.WorldRect.Center) * view;

        var mask = node.GetEnabled<RectMask>();
        if (mask is not ImageMask { ShowGraphic: false })
            DrawComponents(node, alpha);
        if (mask is null)
            DrawChildren(node, alpha);
        else
            DrawMaskedChildren(mask, alpha);
        _painter.View = view;
    }

    private void DrawComponents(SceneObject node, float alpha)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is Graphic { Enabled: true } graphic)
                DrawGraphic(graphic, graphic.Color * graphic.Tint * Color.White.WithAlpha(alpha));
            else if (component is Renderer { Enabled: true } renderer)
                DrawRenderer(renderer, alpha);
        }
    }

    private void DrawChildren(SceneObject node, float alpha)
    {
        foreach (var child in node.ChildSpan)
        {
            if (Canvas.BelongsWithParent(child))
                DrawTree(child, alpha);
        }
    }

    private void DrawMaskedChildren(RectMask mask, float alpha)
    {
        var canvas = _painter.Canvas;
        var shape = mask is ImageMask ? mask.Get<Graphic>() : null;
        var saved = canvas.Save();
        _painter.SetTransform(mask.Object.LocalToWorld);
        canvas.ClipRect(mask.UIRect.Rect.ToCanvas());
        if (shape is not null)
            canvas.SaveLayer();
        DrawChildren(mask.Object, alpha);
        if (shape is not null)
        {
            canvas.SaveLayer(KeepInside);
            DrawGraphic(shape, Color.White);
        }
        canvas.RestoreToCount(saved);
    }

    private void DrawGraphic(Graphic graphic, Color color)
    {
        if (color.A <= 0f)
            return;
        _painter.SetTransform(graphic.Object.LocalToWorld);
        graphic.Draw(_painter, color);
    }

    private void DrawRenderer(Renderer renderer, float alpha)
    {
        var saved = BeginFade(alpha);
        _painter.SetTransform(renderer.Object.LocalToWorld);
        renderer.Draw(_painter);
        _painter.Canvas.RestoreToCount(saved);
    }

    // A branch with no rectangles is a piece of the world, such as an effect, and keeps its own sorting.
    private void DrawWorldTree(SceneObject node, float alpha)
    {
        var list = _worldLists.Build(node);
        if (list.Entries.Count == 0)
            return;
        if (alpha < 1f && FadesPiecemeal(list))
        {
            _painter.Opacity = alpha;
            new WorldPainter(_painter, null, Vector2.Zero).Draw(list, list.Masks);
            _painter.Opacity = 1f;
            return;
        }
        var saved = BeginFade(alpha);
        new WorldPainter(_painter, null, Vector2.Zero).Draw(list, list.Masks);
        _painter.Canvas.RestoreToCount(saved);
    }

    // Particles fade each on its own, as the rest of the interface does: they seldom overlap, and a layer the size of the
    // screen costs a software driver several milliseconds in every frame of the fade.
    private static bool FadesPiecemeal(DrawList list) =>
        list.Entries is [{ Source: ParticleEmitter, Members: null, Masking: MaskInteraction.None }]
        && list.Masks.Count == 0;

    private int BeginFade(float alpha)
    {
        var saved = _painter.Canvas.Save();
        if (alpha < 1f)
            _painter.BeginLayer(Color.White.WithAlpha(alpha));
        return saved;
    }
}
