using System.Diagnostics.CodeAnalysis;
using Quorvel.Locales.Data;
using Quorvel.Locales.Markers;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Services;

namespace Quorvel.Locales;

/// <summary>Holds all locales, decides which is active, answers lookups and announces changes of language.</summary>
[SingletonAsset(Path = "Localization")]
public sealed class Localization : SingletonAsset<Localization>
{
    private Locale? _activeLocale;
    private Locale? _defaultLocale;
    private string? _customLocaleName;

    public event Action? LocaleChanging;

    /// <summary>Raised before the scenes' <see cref="ILocalizationChangedHandler"/> components are called.</summary>
    public event Action? LocaleChanged;

    /// <summary>The registered asset or, when there is none, the locales shipped as files.</summary>
    public static new Localization Instance => Find() ?? LoadShipped();

    /// <summary>The locales shipped as files, read afresh and registered nowhere: for a host before the game runs.</summary>
    public static Localization ReadShipped() => LocaleFiles.Load();

    [LocaleName]
    public string? DefaultLocaleName { get; set; }

    public LocalizationData Data { get; set; } = new();

    /// <summary>Whether a lookup that finds nothing in the active locale tries the default one.</summary>
    public bool DefaultLocaleFallback { get; set; }

    public Locale? ActiveLocale => _activeLocale ??= ResolveActiveLocale();
    public Locale? DefaultLocale => _defaultLocale ??= GetDefaultLocale();

    private LocaleData? FallbackData => DefaultLocaleFallback ? DefaultLocale?.Data : null;

    /// <summary>The text of a key. A missing key is reported and gives the fallback value or, without one, the default locale's text.</summary>
    [return: NotNullIfNotNull(nameof(fallbackValue))]
    public string? GetString(string? key, string? fallbackValue = null)
    {
        if (!string.IsNullOrWhiteSpace(key) && ActiveLocale?.Data.HasTermWithKey(key) != true)
            AssetLibrary.ReportMissing("text", key);
        return FindString(key, fallbackValue);
    }

    /// <summary>As <see cref="GetString"/>, for text that may or may not be a key: nothing is reported.</summary>
    public string? FindString(string? key, string? fallbackValue = null) =>
        ActiveLocale?.Data.GetString(key, fallbackValue) ?? FallbackData?.GetString(key, fallbackValue);

    public Asset? GetObject(string? key, Asset? fallbackObject = null) => GetObject<Asset>(key, fallbackObject);

    /// <summary>The asset of a key. Unlike a text lookup, this does not settle which locale is active.</summary>
    public T? GetObject<T>(string? key, T? fallbackObject = null)
        where T : Asset =>
        _activeLocale?.Data.GetObject(key, fallbackObject) as T
        ?? FallbackData?.GetObject(key, fallbackObject) as T
        ?? fallbackObject;

    /// <summary>Chooses a locale; an unknown name leaves the choice to the device's culture and the default.</summary>
    public void SetLocale(string? localeName) => ChangeLocale(() => _customLocaleName = localeName);

    public void RefreshLocale() => ChangeLocale(() => _defaultLocale = null);

    public Locale? GetLocaleByName(string? name) =>
        Data.TryFindLocaleDataByName(name, out var data) && data.GetDefaultCulture() is { } culture
            ? new Locale(data, culture)
            : null;

    public Locale? GetCustomLocale() => GetLocaleByName(_customLocaleName);

    public Locale? GetSystemLocale() =>
        Data.FindLocaleDataByCulture(Cultures.Device) is { } data ? new Locale(data, Cultures.Device) : null;

    public Locale? GetDefaultLocale() => GetLocaleByName(DefaultLocaleName);

    private static Localization LoadShipped()
    {
        AssetLibrary.Register(AssetPath, LocaleFiles.Load);
        return Find()!;
    }

    private Locale? ResolveActiveLocale() => GetCustomLocale() ?? GetSystemLocale() ?? GetDefaultLocale();

    private void ChangeLocale(Action change)
    {
        RaiseLocaleChanging();
        change();
        _activeLocale = ResolveActiveLocale();
        RaiseLocaleChanged();
    }

    private void RaiseLocaleChanging() => LocaleChanging?.Invoke();

    private void RaiseLocaleChanged()
    {
        LocaleChanged?.Invoke();
        foreach (var handler in Stage.FindAll<ILocalizationChangedHandler>())
            handler.OnLocalizationChanged();
    }
}
