/*
 * Checks plural forms, lookups with their fallbacks, the choice of locale, change notices, key
 * listing and file sizes against the terms of LocaleTest. Texts are read through L10N or the
 * string and number extensions, which work on the active locale, so most tests call SetLocale
 * first.
 */
using Quorvel.Locales;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;

namespace Quorvel.Tests.Locales;

public sealed class LocalizationTests : LocaleTest
{
    /// <summary>
    /// Russian goes by the last digits: 21 takes the first form, 22 the second, but 11 and 111 the
    /// third. With too few forms the last one serves, as "b" does for 5 in "a|b".
    /// </summary>
    [Theory]
    [InlineData("ru", "a|b|c", "a", 1, 21, 101)]
    [InlineData("ru", "a|b|c", "b", 2, 4, 22, 104)]
    [InlineData("ru", "a|b|c", "c", 0, 5, 11, 12, 14, 25, 111, -1)]
    [InlineData("ru", "a|b", "b", 5)]
    [InlineData("en", "a|b|c", "a", 1)]
    [InlineData("en", "a|b|c", "b", 0, 2, 21, -1)]
    [InlineData("en", "a", "a", 2)]
    public void ACountChoosesItsPluralForm(string locale, string forms, string expected, params int[] counts)
    {
        Locales.SetLocale(locale);

        // For "a|b|c" the format becomes "{0} {0:a|b|c}", so 21 in Russian gives "21 a".
        Assert.All(counts, count => Assert.Equal($"{count} {expected}", L10N.Format($"{{0}} {{0:{forms}}}", count)));
    }

    /// <summary>
    /// A missing Russian term is reported even if a fallback is found. The caller's fallback goes
    /// before the English term, and a null key gives the fallback without a report.
    /// </summary>
    [Theory]
    [InlineData("en", "play", null, "Play", false)]
    [InlineData("en", "shop", null, "Shop", false)]
    [InlineData("en", null, "Fallback", "Fallback", false)]
    [InlineData("ru", "quit", null, "Quit", true)]
    [InlineData("ru", "quit", "Fallback", "Fallback", true)]
    [InlineData("ru", "nowhere", null, null, true)]
    public void ALookupFollowsTheFallbackChainAndReportsGaps(
        string locale,
        string? key,
        string? fallback,
        string? expected,
        bool isReported
    )
    {
        Locales.SetLocale(locale);

        Assert.Equal(expected, key.Localize(fallback));
        Assert.Equal(isReported, Game.Log.TakeProblems() is [{ Tag: AssetLibrary.MissingTag }]);
    }

    [Fact]
    public void AnUnknownNameFallsToTheLocaleOfTheDevicesVeryCulture()
    {
        // The device's en-GB fits "en" by language and "gb" by culture; the closer match wins.
        Locales.SetLocale("xx");

        Assert.Equal("gb", Locales.ActiveLocale!.Data.Name);
    }

    [Fact]
    public void AssetsComeFromTheDefaultLocaleUntilOneIsActive()
    {
        Assert.Equal("English logo", L10N.GetObject<TextAsset>("logo")!.Text);
        Locales.SetLocale("ru");
        Assert.Equal("Russian logo", L10N.GetObject<TextAsset>("logo")!.Text);
    }

    [Fact]
    public void AChangeIsAnnouncedBeforeAndAfterAndThenToActiveHandlers()
    {
        List<string> heard = [];
        Locales.SetLocale("en");
        // The text looked up inside each handler shows which locale is active at that moment:
        // still the old one here, the new one in LocaleChanged.
        Locales.LocaleChanging += () => heard.Add("before " + "play".Localize());
        Locales.LocaleChanged += () => heard.Add("after " + "play".Localize());
        SceneObject.Create("Shown").Add(new Handler(heard));
        SceneObject.Create("Hidden").Add(new Handler(heard)).Object.SetActive(false);

        Locales.SetLocale("ru");

        Assert.Equal(["before Play", "after Играть", "Shown"], heard);
    }

    [Fact]
    public void ATermKeyIsListedOnceAndAnAssetKeyOnceForEachLocale()
    {
        // "play" stands in both locales and in an imported area, and "shop" in two areas, yet each
        // counts once. "logo" counts once for English and once for Russian.
        var keys = Locales.Data.GetAllLocalizationKeys().ToList();

        Assert.Equal(
            (1, 1, 2),
            (keys.Count(key => key == "play"), keys.Count(key => key == "shop"), keys.Count(key => key == "logo"))
        );
    }

    /// <summary>
    /// PB is the largest unit, so 2^60 bytes read as 1,024 of them. long.MinValue has no positive
    /// counterpart in a long, so its size cannot be had by plain negation. Russian brings its own
    /// decimal comma and unit name.
    /// </summary>
    [Theory]
    [InlineData("en", 0, "0B")]
    [InlineData("en", 1023, "1023B")]
    [InlineData("en", -2048, "-2.00KB")]
    [InlineData("en", 1L << 60, "1,024.00PB")]
    [InlineData("en", long.MinValue, "-8,192.00PB")]
    [InlineData("ru", 1536, "1,50КБ")]
    public void FileSizesReadWell(string locale, long bytes, string expected)
    {
        Locales.SetLocale(locale);

        Assert.Equal(expected, bytes.ReadableFileSize());
    }

    /// <summary>
    /// Notes its object's name in the list shared with the test, so the order among events and
    /// handlers can be compared.
    /// </summary>
    private sealed class Handler(List<string> heard) : Component, ILocalizationChangedHandler
    {
        public void OnLocalizationChanged() => heard.Add(Object.Name);
    }
}
