/*
 * Answers lookups of texts and assets by key for one locale, and tells which languages and
 * cultures it serves. Texts come from the locale's own terms first and then from the imported
 * containers, while assets have no such second source. LocalizationData searches an array of these
 * to pick a locale or gather keys.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;

namespace Quorvel.Locales.Data;

/// <summary>The texts and assets of one locale, and the languages and cultures that it serves.</summary>
public sealed class LocaleData : Asset
{
    /// <summary>Two-letter language codes.</summary>
    public string[] Languages { get; init; } = [];

    /// <summary>Full culture names, with their region.</summary>
    public string[] Cultures { get; init; } = [];

    /// <summary>
    /// When null or empty, GetDefaultCulture takes the first language, or the first culture if
    /// there are no languages: "en" with "en-GB" gives "en".
    /// </summary>
    public string? DefaultCulture { get; init; }

    /// <summary>Consulted in order after the locale's own <see cref="Terms"/>.</summary>
    public TermsContainer?[] ImportedTerms { get; init; } = [];

    public TermDictionary Terms { get; init; } = [];
    public AssetDictionary Assets { get; init; } = [];

    /// <summary>
    /// A key held both here and in a container comes twice; LocalizationData.GetAllTermsKeys
    /// removes the repeats.
    /// </summary>
    internal IEnumerable<string> TermKeys =>
        Terms.Keys.Concat(PresentContainers.SelectMany(container => container.Terms.Keys));

    private IEnumerable<TermsContainer> PresentContainers => ImportedTerms.OfType<TermsContainer>();

    /// <summary>
    /// The fallback serves only a missing key; a term that exists with a null String returns null.
    /// </summary>
    public string? GetString(string? key, string? fallbackValue = null) =>
        FindTerm(key) is { } term ? term.String : fallbackValue;

    public bool HasTermWithKey(string? key) => FindTerm(key) is not null;

    public bool TryGetImportedTerm(string key, [NotNullWhen(true)] out LocaleTerm? term)
    {
        // The first container with the key wins, so array order matters; null entries are skipped.
        foreach (var container in ImportedTerms)
        {
            if (container is not null && container.Terms.TryGetValue(key, out term))
                return true;
        }
        term = null;
        return false;
    }

    public Asset? GetObject(string? key, Asset? fallbackObject = null) =>
        TryGetObject(key, out var asset) && asset is not null ? asset : fallbackObject;

    /// <summary>
    /// True means that the key has an entry, even one whose Object is null; GetObject gives the
    /// fallback in that case.
    /// </summary>
    public bool TryGetObject(string? key, out Asset? asset)
    {
        var entry = key is null ? null : Assets.GetValueOrDefault(key);
        asset = entry?.Object;
        return entry is not null;
    }

    public bool HasAssetWithKey(string? key) => TryGetObject(key, out _);

    /// <summary>The culture that formats numbers when the locale is chosen by name.</summary>
    public string? GetDefaultCulture() =>
        string.IsNullOrEmpty(DefaultCulture) ? Languages.Concat(Cultures).FirstOrDefault() : DefaultCulture;

    /// <summary>
    /// The match is exact and case-sensitive: "EN" does not match "en".
    /// </summary>
    public bool IsAssignedToLanguage(string language) => Languages.Contains(language);

    public bool IsAssignedToCulture(string culture) => Cultures.Contains(culture);

    private LocaleTerm? FindTerm(string? key) =>
        key is not null && (Terms.TryGetValue(key, out var term) || TryGetImportedTerm(key, out term)) ? term : null;
}
