using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;

namespace Quorvel.Locales;

/// <summary>The short way to texts, assets and numbers in the active locale.</summary>
public static class L10N
{
    private static Locale ActiveLocale =>
        Localization.Instance.ActiveLocale ?? throw new InvalidOperationException("There is no locale.");

    [return: NotNullIfNotNull(nameof(fallbackValue))]
    public static string? GetString(string? key, string? fallbackValue = null) =>
        Localization.Instance.GetString(key, fallbackValue);

    [return: NotNullIfNotNull(nameof(fallbackValue))]
    public static string? Localize(this string? key, string? fallbackValue = null) => GetString(key, fallbackValue);

    /// <summary>The text of a key with its numbered placeholders filled in, under the device's culture.</summary>
    public static string Localize(this string key, string? fallbackValue, params object?[] args) =>
        string.Format(Cultures.Device, GetString(key, fallbackValue)!, args);

    /// <summary>The text of a key with arguments that choose plural forms, as in "{0} {0:day|days}".</summary>
    public static string LocalizeExtended(this string key, string? fallbackValue, params L10NArg[] args) =>
        string.Format(
            Localization.Instance.ActiveLocale?.Culture ?? Cultures.Device,
            GetString(key, fallbackValue)!,
            args
        );

    public static string Format(string value, params L10NArg[] args) =>
        string.Format(ActiveLocale.Culture, value, args);

    public static Asset? GetObject(string? key, Asset? fallbackObject = null) =>
        Localization.Instance.GetObject(key, fallbackObject);

    public static T? GetObject<T>(string? key, T? fallbackObject = null)
        where T : Asset => Localization.Instance.GetObject(key, fallbackObject);

    public static string ConvertToString(this float value) => ActiveLocale.ConvertToString(value);

    public static string ConvertToString(this int value) => ActiveLocale.ConvertToString(value);

    public static string ReadableFileSize(this long size) =>
        ActiveLocale.ConvertFileSizeToReadableString(size, tryLocalizeUnit: true);
}
