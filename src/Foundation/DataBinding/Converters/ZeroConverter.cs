using System.Globalization;

namespace Quorvel.DataBinding.Converters;

/// <summary>Turns a number into whether it lies on the side of zero that the parameter names.</summary>
public sealed class ZeroConverter : IValueConverter
{
    private const int Zero = 0;

    public static ZeroConverter Instance { get; } = new();

    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        parameter is ZeroConverterParameter accepted
        && CompareWithZero(value) switch
        {
            > 0 => accepted.HasFlag(ZeroConverterParameter.Greater),
            < 0 => accepted.HasFlag(ZeroConverterParameter.Less),
            _ => false,
        };

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        throw new NotImplementedException();

    // A boxed number compares only with its own type, so every kind of number is widened first.
    private static int? CompareWithZero(object? value) =>
        value is IConvertible number && number.GetTypeCode() is >= TypeCode.SByte and <= TypeCode.Decimal
            ? number.ToDouble(CultureInfo.InvariantCulture).CompareTo(Zero)
            : null;
}
