using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorvel.Platform.Text;

/// <summary>One weight of the typeface, loaded on first use and shared by the whole process.</summary>
/// <remarks>
/// The shaper keeps the typeface's file mapped, and its own finalizer lets go of nothing native, so the face lets go of
/// it when it is collected: a host that loads and unloads the game many times then keeps no file of an ended one.
/// </remarks>
internal sealed class FontFace
{
    private const float ItalicSkew = -0.2f;

    private static readonly Lazy<FontFace>[] Faces =
    [
        .. Enum.GetValues<FontWeight>().Select(weight => new Lazy<FontFace>(() => new FontFace(weight))),
    ];

    private readonly SKTypeface _typeface;
    private readonly Font _shaper;

    private FontFace(FontWeight weight)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
        _typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path);
        using var blob = _typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new Face(blob, 0);
        _shaper = new Font(face);
        // Run first, it would leave the shaper disposed in name and the file mapped.
        GC.SuppressFinalize(_shaper);
        _shaper.SetFunctionsOpenType();
        UnitsPerEm = face.UnitsPerEm;
    }

    // A face whose file could not be read is finalized too, with no shaper: that must not end the process.
    ~FontFace() => _shaper?.Dispose();

    public float UnitsPerEm { get; }

    public static FontFace Of(FontWeight weight) => Faces[(int)weight].Value;

    /// <summary>
    /// Ligatures are off, so that every letter can be revealed, placed and selected by itself. Kerning is on, but this
    /// edition of the typeface has no pairs: its positioning table only places accents.
    /// </summary>
    private static Feature[] Features { get; } = [Feature.Parse("-liga")];

    public void Shape(HarfBuzzSharp.Buffer buffer) => _shaper.Shape(buffer, Features);

    /// <summary>Unhinted and unsnapped, because text is drawn at any scale and must not jitter while it moves.</summary>
    public SKFont CreateFont(float size, bool italic) =>
        new(_typeface, size, skewX: italic ? ItalicSkew : 0f)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };
}
