using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>An SVG drawing, which is not read until it is measured and not parsed until it is painted.</summary>
internal sealed class SvgArtwork : Artwork
{
    private static readonly HashSet<string> Definitions =
    [
        "defs",
        "style",
        "linearGradient",
        "radialGradient",
        "clipPath",
        "mask",
        "filter",
        "pattern",
        "symbol",
    ];

    private static long _heldBytes;

    private readonly Func<TextReader> _open;
    private readonly Action<XElement>? _edit;
    private readonly Lazy<SvgHeader> _header;
    private readonly Lazy<SKPicture?> _drawing;

    // Every scene that asks for a variant gets the same one, and with it the rasters that it already has.
    private readonly ConcurrentDictionary<Variation, SvgArtwork> _variants = new(concurrencyLevel: 1, capacity: 0);

    public SvgArtwork(Func<TextReader> open, Action<XElement>? edit = null)
    {
        _open = open;
        _edit = edit;
        _header = new(() => SvgHeader.Read(open()));
        _drawing = new(Parse);
    }

    public override Vector2 Size => _header.Value.Size;

    public override SpriteLayout Layout => _header.Value.Layout;

    public override float MaxScale => _header.Value.MaxScale;

    public override IEnumerable<Artwork> Family => _variants.Values.SelectMany(variant => variant.Family).Prepend(this);

    /// <summary>What the parsed drawings of every SVG in the process hold, as Skia reckons it.</summary>
    public static long HeldBytes => Interlocked.Read(ref _heldBytes);

    public override void Paint(SKCanvas canvas)
    {
        if (_drawing.Value is { } picture)
            canvas.DrawPicture(picture);
    }

    /// <summary>The same drawing with nothing visible but the elements of these ids.</summary>
    public SvgArtwork Only(string[] ids) =>
        Vary(new(nameof(Only), string.Join(' ', ids)), root => HideOthers(root, [.. Elements(root, ids)]));

    public SvgArtwork Without(string[] ids) =>
        Vary(new(nameof(Without), string.Join(' ', ids)), root => Elements(root, ids).ForEach(Hide));

    public SvgArtwork Posed(string id, Matrix3x2 pose) =>
        Vary(new(nameof(Posed), id, pose), root => Pose(Elements(root, [id])[0], pose), standIn: this);

    private SvgArtwork Vary(Variation variation, Action<XElement> edit, Artwork? standIn = null) =>
        _variants.GetOrAdd(variation, _ => new(_open, _edit + edit) { StandIn = standIn });

    // Only the picture is kept: the document behind it is many times its size.
    private SKPicture? Parse()
    {
        var picture = Read();
        Interlocked.Add(ref _heldBytes, picture?.ApproximateBytesUsed ?? 0);
        return picture;
    }

    private SKPicture? Read()
    {
        using var reader = _open();
        if (_edit is null)
            return SKSvg.CreateFromSvg(reader.ReadToEnd()).Picture;

        var root = XElement.Load(reader);
        _edit(root);
        return SKSvg.CreateFromSvg(root.ToString(SaveOptions.DisableFormatting)).Picture;
    }

    private static List<XElement> Elements(XElement root, string[] ids) =>
        [
            .. ids.Select(id =>
                root.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id)
                ?? throw new InvalidDataException($"The drawing has no element \"{id}\".")
            ),
        ];

    private static void HideOthers(XElement parent, HashSet<XElement> kept)
    {
        foreach (var child in parent.Elements().ToList())
        {
            if (kept.Contains(child) || Definitions.Contains(child.Name.LocalName))
                continue;
            if (child.Descendants().Any(kept.Contains))
                HideOthers(child, kept);
            else
                Hide(child);
        }
    }

    private static void Pose(XElement element, Matrix3x2 pose)
    {
        var matrix = FormattableString.Invariant(
            $"matrix({pose.M11} {pose.M12} {pose.M21} {pose.M22} {pose.M31} {pose.M32})"
        );
        element.ReplaceWith(new XElement(element.Name.Namespace + "g", new XAttribute("transform", matrix), element));
    }

    // Hidden elements become definitions, because a visible one may still refer to them.
    private static void Hide(XElement element) =>
        element.ReplaceWith(new XElement(element.Name.Namespace + "defs", element));

    private readonly record struct Variation(string Kind, string Ids, Matrix3x2 Pose = default);
}
