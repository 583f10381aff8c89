using System.Globalization;
using Quorvel.Locales.Data;

namespace Quorvel.Locales;

/// <summary>A locale in use: its texts together with the culture that formats its numbers.</summary>
public sealed class Locale(LocaleData data, CultureInfo culture)
{
    private const int FileSizeStep = 1024;

    private static readonly string[] FallbackFileSizeUnits = ["B", "KB", "MB", "GB", "TB", "PB"];

    /// <summary>A culture name that the system does not know gives the invariant culture.</summary>
    public Locale(LocaleData data, string cultureName)
        : this(data, Cultures.Find(cultureName)) { }

    public LocaleData Data { get; } = data;
    public CultureInfo Culture { get; } = culture;

    public string ConvertToString(float value) => value.ToString(Culture);

    public string ConvertToString(int value) => value.ToString(Culture);

    /// <summary>The unit of 1024 to the power <paramref name="order"/> bytes.</summary>
    public string GetFileSizeUnit(int order, bool tryLocalize)
    {
        var symbol = FallbackFileSizeUnits[order];
        return (tryLocalize ? Data.GetString("file_size_unit/" + symbol) : null) ?? symbol;
    }

    public string ConvertFileSizeToReadableString(long size, bool tryLocalizeUnit)
    {
        var sign = size < 0 ? Culture.NumberFormat.NegativeSign : "";
        var amount = Math.Abs((double)size);
        var order = 0;
        for (; amount >= FileSizeStep && order < FallbackFileSizeUnits.Length - 1; order++)
            amount /= FileSizeStep;

        return sign + amount.ToString(order == 0 ? "F0" : "N2", Culture) + GetFileSizeUnit(order, tryLocalizeUnit);
    }
}
