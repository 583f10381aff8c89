using System.Globalization;

namespace Quorvel.Locales;

/// <summary>
/// A formatting argument that picks among plural forms written in the text itself: in "{0} {0:day|days}" the first
/// placeholder shows <see cref="Data"/> and the second the form that suits <see cref="Countable"/>.
/// </summary>
public sealed class L10NArg(object? data, int countable) : IFormattable
{
    public const char Separator = '|';

    public object? Data { get; } = data;
    public int Countable { get; } = countable;

    public static implicit operator L10NArg(string? text) => N(text, 0);

    public static implicit operator L10NArg(int number) => N(number, number);

    public static L10NArg N(object? data, int countable) => new(data, countable);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
            return Convert.ToString(Data, formatProvider) ?? "";
        if (!format.Contains(Separator))
            return format;

        var forms = format.Split(Separator);
        var culture = formatProvider as CultureInfo ?? Localization.Instance.ActiveLocale?.Culture;
        return forms[Math.Min(Pluralization.Evaluate(culture?.TwoLetterISOLanguageName, Countable), forms.Length - 1)];
    }

    public override string ToString() => ToString(null, null);
}
