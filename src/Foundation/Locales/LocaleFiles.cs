/*
 * Turns the shipped JSON files into a filled Localization. Load reads the index, then builds one
 * LocaleData for each entry, with its sprites looked up by name and its texts grouped in one
 * container for each file of the entry's folder. The index and the text files both come through
 * Read, so malformed JSON in either surfaces as an InvalidDataException that names the path.
 * Nothing is kept between calls, so each Load reads the files again.
 */
using Newtonsoft.Json;
using Quorvel.Locales.Data;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Quorvel.Locales;

/// <summary>
/// Reads the shipped locales. "locales/locales.json" lists them, with any sprites of their own, and every file
/// in "locales/NAME/" holds the texts of one area of the game as a flat JSON object of keys and texts.
/// </summary>
internal static class LocaleFiles
{
    private const string Folder = "locales";

    public static Localization Load()
    {
        var index = Read<Index>($"{Folder}/locales.json");
        return new Localization
        {
            DefaultLocaleName = index.DefaultLocale,
            DefaultLocaleFallback = index.DefaultLocaleFallback,
            Data = new LocalizationData { Locales = [.. index.Locales.Select(LoadLocale)] },
        };
    }

    private static LocaleData LoadLocale(IndexEntry entry) =>
        new()
        {
            Name = entry.Name,
            Languages = entry.Languages,
            Cultures = entry.Cultures,
            DefaultCulture = entry.DefaultCulture,
            Assets = LoadSprites(entry.Sprites ?? []),
            ImportedTerms = [.. AssetFiles.List($"{Folder}/{entry.Name}", "*.json").Select(LoadArea)],
        };

    /// <summary>
    /// An index entry that leaves out its sprites arrives here as an empty dictionary, so the
    /// locale gets an empty set of assets.
    /// </summary>
    private static AssetDictionary LoadSprites(Dictionary<string, string> spriteNameByKey)
    {
        AssetDictionary assets = [];
        foreach (var (key, name) in spriteNameByKey)
            assets.Add(key, new LocaleAsset(Sprites.Get(name)));
        return assets;
    }

    private static TermsContainer LoadArea(string path)
    {
        // The container is named after its file: "locales/en/menu.json" gives "menu".
        var area = new TermsContainer { Name = Path.GetFileNameWithoutExtension(path) };
        foreach (var (key, text) in Read<Dictionary<string, string>>(path))
            area.Terms.Add(key, text);
        return area;
    }

    private static T Read<T>(string path)
    {
        try
        {
            // Empty text and the JSON literal null both deserialize to null. Throwing a
            // JsonException sends that case through the catch below, which adds the path.
            return JsonConvert.DeserializeObject<T>(AssetFiles.ReadText(path))
                ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The locale file '{path}' cannot be read: {error.Message}", error);
        }
    }

    private sealed record Index(string DefaultLocale, bool DefaultLocaleFallback, IndexEntry[] Locales);

    private sealed record IndexEntry(
        string Name,
        string[] Languages,
        string[] Cultures,
        string? DefaultCulture,
        Dictionary<string, string>? Sprites
    );
}
