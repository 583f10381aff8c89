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

    // A picture is drawn around the opaque ones that will cover it only if it is this large a part of the screen.
    private const int ShareOfScreen = 8;

    private static readonly SKRect Unclipped = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    private readonly DrawListBuilder _worldLists = new([]);
    private Painter _painter = null!;
    private DrawListCover? _cover;
    private int _coversPassed;
    private bool _onScreen;

    /// <summary>Starts a frame, whose overlays will name their opaque pictures to the cover.</summary>
    public void BeginFrame(DrawListCover cover) => (_cover, _coversPassed) = (cover, 0);

    /// <summary>
    /// Names the pixels that the tree under a canvas will paint opaque over all that is drawn before it. It walks the
    /// tree as drawing does, and passes over all in a translucent group or in the layer of a mask's picture.
    /// </summary>
    public void FindOpaque(Canvas canvas)
    {
        if (_cover is null)
            return;
        var size = _cover.ScreenSize;
        var scale = size / Screen.Size;
        var view = new Matrix3x2(scale.X, 0, 0, -scale.Y, 0, size.Y);
        FindOpaque(canvas.Object, UIGroup.AlphaOf(canvas.Object.Parent), view, Unclipped);
    }

    /// <summary>
    /// Starts painting on the thread pool the pictures of the texts under an overlay's canvas that the frame will want
    /// anew, such as those of a popup fading in. It walks the tree as drawing the canvas onto the screen will.
    /// </summary>
    public static void PaintTextsAhead(Canvas canvas, Vector2 screenSize)
    {
        var scale = screenSize / Screen.Size;
        var view = new Matrix3x2(scale.X, 0, 0, -scale.Y, 0, screenSize.Y);
        PaintTextsAhead(canvas.Object, UIGroup.AlphaOf(canvas.Object.Parent), view);
    }

    public void Draw(Canvas canvas, Painter painter)
    {
        _painter = painter;
        DrawTree(canvas.Object, UIGroup.AlphaOf(canvas.Object.Parent));
    }

    /// <summary>Draws an overlay's canvas onto the screen, after every camera, around what it will cover itself.</summary>
    public void DrawOnScreen(Canvas canvas, Painter painter)
    {
        _onScreen = true;
        try
        {
            Draw(canvas, painter);
        }
        finally
        {
            _onScreen = false;
        }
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

    private static void PaintTextsAhead(SceneObject node, float alpha, Matrix3x2 view)
    {
        alpha *= node.GetEnabled<UIGroup>()?.Alpha ?? 1f;
        if (alpha <= 0f || node.GetInChildren<UIRect>() is null)
            return;
        if (node.Get<Control>() is { DrawnScale: not 1f and var scale } control)
            view = Matrix3x2.CreateScale(scale, control.UIRect.WorldRect.Center) * view;

        if (node.GetEnabled<RectMask>() is not ImageMask { ShowGraphic: false })
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is Label { Enabled: true } label)
                    label.PaintAhead(view, label.Color * label.Tint * Color.White.WithAlpha(alpha));
            }
        }
        foreach (var child in node.ChildSpan)
        {
            if (Canvas.BelongsWithParent(child))
                PaintTextsAhead(child, alpha, view);
        }
    }

    private void FindOpaque(SceneObject node, float alpha, Matrix3x2 view, SKRect clip)
    {
        alpha *= node.GetEnabled<UIGroup>()?.Alpha ?? 1f;
        if (alpha < 1f || node.GetInChildren<UIRect>() is null)
            return;
        if (node.Get<Control>() is { DrawnScale: not 1f and var scale } control)
            view = Matrix3x2.CreateScale(scale, control.UIRect.WorldRect.Center) * view;

        var mask = node.GetEnabled<RectMask>();
        if (mask is not ImageMask { ShowGraphic: false })
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is Image { Enabled: true } image)
                {
                    var color = image.Color * image.Tint * Color.White.WithAlpha(alpha);
                    image.FindOpaque(_cover!, color, image.Object.LocalToWorld * view, clip);
                }
            }
        }
        // What a picture of a mask keeps is drawn in a layer of its own.
        if (mask is ImageMask)
            return;
        if (mask is not null)
        {
            var toDevice = mask.Object.LocalToWorld * view;
            if (toDevice.M12 != 0f || toDevice.M21 != 0f)
                return;
            var rect = mask.UIRect.Rect;
            var (one, other) = (Vector2.Transform(rect.Min, toDevice), Vector2.Transform(rect.Max, toDevice));
            clip = SKRect.Intersect(
                clip,
                new SKRect(
                    MathF.Min(one.X, other.X),
                    MathF.Min(one.Y, other.Y),
                    MathF.Max(one.X, other.X),
                    MathF.Max(one.Y, other.Y)
                )
            );
        }
        foreach (var child in node.ChildSpan)
        {
            if (Canvas.BelongsWithParent(child))
                FindOpaque(child, alpha, view, clip);
        }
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
        // The canvas is asked for at each use, so that the sprites that wait in the painter's run are drawn first.
        var shape = mask is ImageMask ? mask.Get<Graphic>() : null;
        var saved = _painter.Canvas.Save();
        _painter.SetTransform(mask.Object.LocalToWorld);
        PixelClip.Set(_painter.Canvas, mask.UIRect.Rect.ToCanvas());
        if (shape is not null)
            _painter.Canvas.SaveLayer();
        DrawChildren(mask.Object, alpha);
        if (shape is not null)
        {
            _painter.Canvas.SaveLayer(KeepInside);
            DrawGraphic(shape, Color.White);
        }
        _painter.Canvas.RestoreToCount(saved);
    }

    private void DrawGraphic(Graphic graphic, Color color)
    {
        if (color.A <= 0f)
            return;
        _painter.SetTransform(graphic.Object.LocalToWorld);
        if (CoveredLater(graphic) is { IsEmpty: false } covered)
            DrawAround(graphic, color, covered);
        else
            graphic.Draw(_painter, color);
    }

    // The pixels of a large image that an opaque picture drawn after it on the screen will cover, such as the middle of
    // a popup's panel over its shade. Empty for most.
    private SKRectI CoveredLater(Graphic graphic)
    {
        if (!_onScreen || _cover is not { ScreenCovered: { Count: > 0 } covers })
            return SKRectI.Empty;
        for (var i = _coversPassed; i < covers.Count; i++)
        {
            if (covers[i].Owner == graphic)
                _coversPassed = i + 1;
        }
        // An image draws nothing beyond its rectangle.
        if (_coversPassed == covers.Count || graphic is not Image)
            return SKRectI.Empty;
        var bounds = _painter.Canvas.TotalMatrix.MapRect(graphic.UIRect.Rect.ToCanvas());
        var screen = _cover.ScreenSize;
        if (bounds.Width * bounds.Height * ShareOfScreen < screen.X * screen.Y)
            return SKRectI.Empty;
        var (best, spared) = (SKRectI.Empty, 0f);
        for (var i = _coversPassed; i < covers.Count; i++)
        {
            var common = SKRect.Intersect(bounds, covers[i].Pixels);
            if (common.Width * common.Height > spared)
                (best, spared) = (covers[i].Pixels, common.Width * common.Height);
        }
        DrawCensus.CountLeftOut((long)spared);
        return best;
    }

    // Draws a graphic in up to four bands around pixels that will be covered, each clipped to its band, so that every
    // pixel it fills is filled exactly as before.
    private void DrawAround(Graphic graphic, Color color, SKRectI covered)
    {
        var screen = _cover!.ScreenSize;
        var (width, height) = ((int)screen.X, (int)screen.Y);
        DrawWithin(graphic, color, new SKRectI(0, 0, width, covered.Top));
        DrawWithin(graphic, color, new SKRectI(0, covered.Top, covered.Left, covered.Bottom));
        DrawWithin(graphic, color, new SKRectI(covered.Right, covered.Top, width, covered.Bottom));
        DrawWithin(graphic, color, new SKRectI(0, covered.Bottom, width, height));
    }

    private void DrawWithin(Graphic graphic, Color color, SKRectI band)
    {
        if (band.Width <= 0 || band.Height <= 0)
            return;
        var canvas = _painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(band);
        canvas.SetMatrix(matrix);
        graphic.Draw(_painter, color);
        _painter.Canvas.RestoreToCount(saved);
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
