/*
 * Holds three coordinates, converts implicitly to and from the platform's Vector3, and formats
 * them for display.
 */
using System.Globalization;

namespace Quorvel.DataBinding.Controls;

/// <summary>A position as view models hold it.</summary>
public record struct Vector3Data(float X, float Y, float Z) : IFormattable
{
    private const string DefaultFormat = "F1";

    public static implicit operator Vector3(Vector3Data data) => new(data.X, data.Y, data.Z);

    public static implicit operator Vector3Data(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// The shifts make the order of the coordinates count, so (1, 2, 0) and (2, 1, 0) hash
    /// differently.
    /// </summary>
    public override readonly int GetHashCode() => X.GetHashCode() ^ (Y.GetHashCode() << 2) ^ (Z.GetHashCode() >> 2);

    public override readonly string ToString() => ToString(null);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Null and "" both select one decimal: (1, 0.5, -3) becomes "(1.0, 0.5, -3.0)" in the
        // invariant culture.
        format = string.IsNullOrEmpty(format) ? DefaultFormat : format;
        return $"({X.ToString(format, formatProvider)}, {Y.ToString(format, formatProvider)}, {Z.ToString(format, formatProvider)})";
    }
}
