using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering.Art;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// A picture with a pivot and a size in the world. An SVG may give these on its root element: <c>data-pivot="0.5 0"</c>,
/// <c>data-border="left bottom right top"</c> (or "all", or "sides ends") and <c>data-pixels-per-unit</c>.
/// </summary>
/// <remarks>Sprites never change. Each variant is a new sprite: make it once and keep it.</remarks>
public sealed class Sprite : Asset
{
    private readonly Lazy<SpriteLayout> _layout;

    internal Sprite(string name, Artwork artwork, Func<SpriteLayout>? layout = null)
    {
        Name = name;
        Artwork = artwork;
        artwork.Name ??= name;
        _layout = new(layout ?? (() => artwork.Layout));
    }

    /// <summary>The natural size in pixels.</summary>
    public Vector2 Size => Artwork.Size;

    /// <summary>The point that sits on the object's position, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot => _layout.Value.Pivot;

    public SliceBorder Border => _layout.Value.Border;

    public float PixelsPerUnit => _layout.Value.PixelsPerUnit;

    /// <summary>The rectangle it covers around its pivot, in world units.</summary>
    public Rect Bounds => BoundsAt(Size / PixelsPerUnit);

    internal Artwork Artwork { get; }

    public static Sprite FromSvg(string name, string svg) => FromSvg(name, () => svg);

    /// <summary>A sprite whose SVG text is not composed until it is needed, and then on any thread.</summary>
    public static Sprite FromSvg(string name, Func<string> compose)
    {
        var svg = new Lazy<string>(compose);
        return new Sprite(name, new SvgArtwork(() => new StringReader(svg.Value)));
    }

    public static Sprite FromImage(string name, SKImage image) => new(name, new BitmapArtwork(image));

    /// <summary>The same picture, placed differently; it shares this sprite's rasters.</summary>
    public Sprite With(
        Vector2? pivot = null,
        SliceBorder? border = null,
        float? pixelsPerUnit = null,
        string? name = null
    ) => new(name ?? Name, Artwork, () => new(pivot ?? Pivot, border ?? Border, pixelsPerUnit ?? PixelsPerUnit));

    /// <summary>Only the SVG elements with these ids, where they stand in the whole picture.</summary>
    public Sprite Layer(params string[] ids) =>
        new($"{Name}#{string.Join('+', ids)}", Svg.Only(ids), () => _layout.Value);

    /// <summary>Everything but the SVG elements with these ids.</summary>
    public Sprite Without(params string[] ids) =>
        new($"{Name}#-{string.Join('-', ids)}", Svg.Without(ids), () => _layout.Value);

    /// <summary>The picture with one SVG element transformed, in the file's own pixels (y down from the top left).</summary>
    public Sprite Posed(string id, Matrix3x2 pose) =>
        new($"{Name}#{id}-posed", Svg.Posed(id, pose), () => _layout.Value);

    /// <summary>A rectangle of the picture in the file's own pixels (y down from the top left), pivoted at its centre.</summary>
    public Sprite Region(Rect pixels, string? name = null) =>
        new(
            name ?? Name,
            new CroppedArtwork(Artwork, pixels),
            () => SpriteLayout.Default with { PixelsPerUnit = PixelsPerUnit }
        );

    /// <summary>The rectangle it covers around its pivot when it is drawn at another size.</summary>
    public Rect BoundsAt(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The picture as pixels, which the caller owns.</summary>
    public SKImage ToImage(float scale = 1f) => Artwork.Rasterise(scale);

    private SvgArtwork Svg =>
        Artwork as SvgArtwork ?? throw new InvalidOperationException($"\"{Name}\" has no SVG layers.");
}
