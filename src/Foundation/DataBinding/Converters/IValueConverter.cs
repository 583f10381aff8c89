using System.Globalization;

namespace Quorvel.DataBinding.Converters;

/// <summary>Translates a bound value on its way to the target and on its way back to the source.</summary>
public interface IValueConverter
{
    object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture);

    object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture);
}
