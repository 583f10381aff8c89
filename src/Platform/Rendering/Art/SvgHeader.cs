using System.Globalization;
using System.Xml;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>The attributes of an SVG's root element, read without parsing the drawing.</summary>
/// <param name="MaxScale">
/// The largest scale at which a raster still shows more than one of that scale stretched: a soft glow has no more to
/// show at any size, so its rasters need not grow with it.
/// </param>
internal sealed record SvgHeader(Vector2 Size, SpriteLayout Layout, float MaxScale = float.PositiveInfinity)
{
    public static SvgHeader Read(TextReader svg)
    {
        using var root = XmlReader.Create(svg, new() { DtdProcessing = DtdProcessing.Ignore, CloseInput = true });
        root.MoveToContent();
        return new SvgHeader(SizeOf(root), LayoutOf(root), MaxScaleOf(root));
    }

    private static float MaxScaleOf(XmlReader root) =>
        Numbers(root, "data-max-scale") switch
        {
            [] => float.PositiveInfinity,
            [var scale] when scale > 0f => scale,
            _ => throw new InvalidDataException("data-max-scale needs one scale above nothing."),
        };

    private static Vector2 SizeOf(XmlReader root) =>
        (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException("An SVG needs a width and a height, or a viewBox."),
        };

    private static SpriteLayout LayoutOf(XmlReader root) =>
        new(
            Numbers(root, "data-pivot") is [var x, var y] ? new Vector2(x, y) : SpriteLayout.Default.Pivot,
            Numbers(root, "data-border") switch
            {
                [var all] => new SliceBorder(all),
                [var sides, var ends] => new SliceBorder(sides, ends),
                [var left, var bottom, var right, var top] => new SliceBorder(left, bottom, right, top),
                _ => default,
            },
            Numbers(root, "data-pixels-per-unit") is [var pixels] ? pixels : SpriteLayout.Default.PixelsPerUnit
        );

    private static float[] Numbers(XmlReader root, string attribute) =>
        Array.ConvertAll(
            (root.GetAttribute(attribute) ?? "")
                .Replace("px", "")
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
