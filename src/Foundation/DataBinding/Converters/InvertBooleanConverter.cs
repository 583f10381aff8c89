/*
 * Flips booleans; since negation undoes itself, ConvertBack simply calls Convert.
 */
using System.Globalization;

namespace Quorvel.DataBinding.Converters;

/// <summary>Negates booleans in both directions and lets everything else pass.</summary>
public sealed class InvertBooleanConverter : IValueConverter
{
    public static InvertBooleanConverter Instance { get; } = new();

    /// <summary>
    /// A bool? arrives boxed as a plain bool or as null, so its null passes through unchanged.
    /// </summary>
    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        value is bool flag ? !flag : value;

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        Convert(value, targetType, parameter, culture);
}
