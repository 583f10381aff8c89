using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quorvel.Platform.Assets;

namespace Quorvel.Locales.Data;

/// <summary>All locales, in the order that decides ties in every search.</summary>
public sealed class LocalizationData : Asset
{
    public LocaleData[] Locales { get; init; } = [];

    public LocaleData? FindLocaleDataByName(string? name) => Array.Find(Locales, locale => locale.Name == name);

    public bool TryFindLocaleDataByName(string? name, [NotNullWhen(true)] out LocaleData? data) =>
        (data = FindLocaleDataByName(name)) is not null;

    public bool HasLocaleDataWithName([NotNullWhen(true)] string? name) => FindLocaleDataByName(name) is not null;

    /// <summary>A locale that serves the very culture wins over an earlier one that only serves its language.</summary>
    public LocaleData? FindLocaleDataByCulture(CultureInfo? culture) =>
        culture is null
            ? null
            : Array.Find(Locales, locale => locale.IsAssignedToCulture(culture.Name))
                ?? Array.Find(Locales, locale => locale.IsAssignedToLanguage(culture.TwoLetterISOLanguageName));

    public bool HasTermKeyInAnyLocale(string? key) => Locales.Any(locale => locale.HasTermWithKey(key));

    public bool HasAssetKeyInAnyLocale(string? key) => Locales.Any(locale => locale.HasAssetWithKey(key));

    public IEnumerable<string> GetAllLocalesNames() => Locales.Select(locale => locale.Name);

    public IEnumerable<string> GetAllTermsKeys() => Locales.SelectMany(locale => locale.TermKeys).Distinct();

    /// <summary>A key comes once for each locale that has it.</summary>
    public IEnumerable<string> GetAllAssetsKeys() => Locales.SelectMany(locale => locale.Assets.Keys);

    public IEnumerable<string> GetAllLocalizationKeys() => GetAllTermsKeys().Concat(GetAllAssetsKeys());
}
