/*
 * Supplies the locale tests with a small Localization, registered under the path of the real asset
 * so that Localization.Instance finds it. No locale is active until a test calls SetLocale, and
 * English is the default to which lookups fall back.
 */
using Quorvel.Locales;
using Quorvel.Locales.Data;
using Quorvel.Platform.Assets;

namespace Quorvel.Tests.Locales;

/// <summary>A game with a few terms in three locales, on a British device.</summary>
public abstract class LocaleTest : GameTest
{
    /// <summary>
    /// The factory builds new locale data whenever it runs, so tests may alter what they get from
    /// it.
    /// </summary>
    protected LocaleTest()
        : base(new HeadlessOptions { SystemLanguage = "en-GB" }) =>
        AssetLibrary.Register(
            Localization.AssetPath,
            () =>
                new Localization
                {
                    DefaultLocaleName = "en",
                    DefaultLocaleFallback = true,
                    Data = new() { Locales = [English(), British(), Russian()] },
                }
        );

    protected static Localization Locales => Localization.Instance;

    /// <summary>
    /// Overlaps on purpose: the locale's own "play" wins over the imported one, the first imported
    /// "shop" wins over the later one, and the null area must be skipped.
    /// </summary>
    private static LocaleData English() =>
        new()
        {
            Name = "en",
            Languages = ["en"],
            Terms =
            {
                ["play"] = "Play",
                ["quit"] = "Quit",
                ["level"] = "Level {0}",
            },
            ImportedTerms =
            [
                null,
                new() { Terms = { ["play"] = "Imported", ["shop"] = "Shop" } },
                new() { Terms = { ["shop"] = "Later" } },
            ],
            Assets = { ["logo"] = new(new TextAsset("English logo")) },
        };

    /// <summary>
    /// Has no terms and is matched by exact culture alone, the one that the device reports.
    /// </summary>
    private static LocaleData British() => new() { Name = "gb", Cultures = ["en-GB"] };

    /// <summary>
    /// Lacks "quit" and "shop", so looking these up in Russian has to fall back.
    /// </summary>
    private static LocaleData Russian() =>
        new()
        {
            Name = "ru",
            Languages = ["ru"],
            Terms =
            {
                ["play"] = "Играть",
                ["level"] = "Уровень {0}",
                ["file_size_unit/KB"] = "КБ",
            },
            Assets = { ["logo"] = new(new TextAsset("Russian logo")) },
        };
}
