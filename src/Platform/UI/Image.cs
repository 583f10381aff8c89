using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI.Layouts;
using SkiaSharp;

namespace Quorvel.Platform.UI;

/// <summary>A sprite on a canvas: stretched, sliced or tiled over the object's rectangle, whole or partly filled.</summary>
public class Image : Graphic, ILayoutContent
{
    private FillClip? _fillClip;

    /// <summary>Without one the image is a plain fill of its colour; left white as well, it counts as empty.</summary>
    public Sprite? Sprite
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Fits a simple image inside the rectangle, centred, instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Canvas units for each pixel of a border or tile. Art that is sliced only at its sides scales to the height.</summary>
    public float PixelSize { get; set; } = 1f;

    /// <summary>How much of the image shows, from 0 to 1, in any draw mode.</summary>
    public float FillAmount
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1f;

    public FillMethod FillMethod { get; set; }

    public Material Material { get; set; } = Material.Default;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize() => UIRect.Size = Sprite?.Size ?? UIRect.Size;

    /// <summary>
    /// How many times its sprite's own size the image asks its sprite's raster to be, in canvas units and before the
    /// canvas's own scale: what to make ahead so that its first frame need not paint it.
    /// </summary>
    public float RasterScale
    {
        get
        {
            if (Sprite is not { } sprite || UIRect.Rect.IsEmpty)
                return 0f;
            var area = AreaFor(sprite);
            if (DrawMode == SpriteDrawMode.Tiled)
                return UnitsPerPixel(sprite, area);
            var (border, stretched) = (sprite.Border, area.Size / sprite.Size);
            if (DrawMode == SpriteDrawMode.Simple || border == default)
                return MathF.Max(stretched.X, stretched.Y);
            return border.ScaleIn(area, UnitsPerPixel(sprite, area));
        }
    }

    float ILayoutContent.PreferredSize(Axis axis) => (Sprite?.Size ?? UIRect.Size).On(axis);

    protected internal override void Draw(Painter painter, Color color)
    {
        var sprite = Sprite ?? (Color.WithAlpha(1f) == Color.White ? null : Sprites.White);
        if (sprite is null || FillAmount <= 0f || UIRect.Rect.IsEmpty)
            return;

        var area = AreaFor(sprite);
        var saved = painter.Canvas.Save();
        if (FillAmount < 1f)
            (_fillClip ??= new FillClip()).Apply(painter.Canvas, area, FillMethod, FillAmount);
        new SpriteShape(sprite, area, DrawMode, UnitsPerPixel(sprite, area)).Draw(painter, Material, color);
        painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Names to the cover the pixels that this image will paint opaque, drawn in a colour that includes tint and group
    /// alpha, through a transform that is upright on the screen; only the opaque middle of a sliced sprite counts.
    /// </summary>
    internal void FindOpaque(DrawListCover cover, Color color, in Matrix3x2 toDevice, SKRect clip)
    {
        if (
            GetType() != typeof(Image)
            || Sprite is not { } sprite
            || DrawMode != SpriteDrawMode.Sliced
            || FillAmount < 1f
            || Material.Effect is not null
            || Material.BrushFor(color) is not { Blend: BlendMode.Normal, Colouring: Colouring.Tint, Color.A: >= 1f }
            || UIRect.Rect is not { IsEmpty: false } area
        )
            return;
        cover.AddSliced(this, sprite, area, UnitsPerPixel(sprite, area), toDevice, clip);
    }

    private Rect AreaFor(Sprite sprite)
    {
        var rect = UIRect.Rect;
        if (!KeepAspect || DrawMode != SpriteDrawMode.Simple)
            return rect;
        var scales = rect.Size / sprite.Size;
        return Rect.FromCenter(rect.Center, sprite.Size * MathF.Min(scales.X, scales.Y));
    }

    private float UnitsPerPixel(Sprite sprite, Rect area) =>
        DrawMode == SpriteDrawMode.Sliced && sprite.Border is { Top: 0f, Bottom: 0f }
            ? area.Height / sprite.Size.Y
            : PixelSize;
}
