/*
 * Represents a colour as four floats and converts it to and from hex numbers, hex text and hue,
 * saturation and value. Arithmetic works on all four channels, alpha included, and does not limit
 * them, so values may leave 0 to 1 on the way. They are clamped only when packed into bytes, which
 * ToHex does through ToArgb.
 */
using System.Globalization;

namespace Quorvel.Platform.Numerics;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Channels may go negative here; LerpUnclamped relies on that when a channel falls from one
    /// colour to the other.
    /// </summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color color, float by) =>
        new(color.R * by, color.G * by, color.B * by, color.A * by);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    /// <summary>All three go from 0 to 1; hue 0 is red.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            // Places the channel on a six-part hue circle. For hue 0 the sectors are 5, 3 and 1,
            // the minimums below -1, 1 and 1, so red keeps the full value and green and blue drop
            // to value * (1 - saturation).
            var sector = (offset + hue * 6f) % 6f;
            return value * (1f - saturation * Scalar.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }

    public static Color Gray(float level, float alpha = 1f) => new(level, level, level, alpha);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;
        // With eight digits the lowest byte is alpha and is shifted out before the rest is read:
        // "#ff000080" gives red with alpha 128 / 255.
        color = digits.Length == 6 ? Hex(bits) : Hex(bits >> 8, (byte)bits / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour as 0xAARRGGBB.</summary>
    public uint ToArgb() => ToByte(A) << 24 | ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B);

    /// <summary>The colour as "#RRGGBB", the form that rich text takes.</summary>
    public string ToHex() => $"#{ToArgb() & 0xFFFFFF:X6}";

    /// <summary>
    /// Adding a half makes the cast round to the nearest byte: 0.5 gives 128, not 127.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
