/*
 * Checks that texts and images already on show follow a change of locale. Labels and images use
 * localizer components, while a Probe uses a LocalizableBinding on a person's name. Each test
 * starts in English, switches to Russian and reads the result, and two also check what a hidden or
 * disabled object does.
 */
using Quorvel.Locales;
using Quorvel.Locales.Localizers;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Tests.DataBinding;

namespace Quorvel.Tests.Locales;

public sealed class LiveTextTests : LocaleTest
{
    public LiveTextTests() => Locales.SetLocale("en");

    [Fact]
    public void LabelsFollowTheLocaleAndHiddenOnesCatchUp()
    {
        var (shown, hidden) = (LabelOf("play"), LabelOf("play"));
        hidden.Object.SetActive(false);

        Locales.SetLocale("ru");
        Assert.Equal(("Играть", "Play"), (shown.Text, hidden.Text));

        hidden.Object.SetActive(true);
        Assert.Equal("Играть", hidden.Text);
    }

    [Fact]
    public void AnImageShowsItsFallbackUntilALocaleHasASprite()
    {
        // Only the Russian locale gets this sprite, so in English the image has to use its
        // fallback.
        Locales.Data.FindLocaleDataByName("ru")!.Assets["sign"] = new(Sprites.Glow);
        var image = SceneObject.Create("Sign").Add<Image>();
        image.Object.Add(new ImageLocalizer { Key = "sign", FallbackObject = Sprites.White });
        Assert.Same(Sprites.White, image.Sprite);

        Locales.SetLocale("ru");
        Assert.Same(Sprites.Glow, image.Sprite);
    }

    /// <summary>
    /// Value and format are each looked up as keys and used as they stand if not found. "7" is no
    /// key, but "level" gives "Level {0}", hence "Level 7"; "[{0}]" is no key, while "play" inside
    /// it is translated.
    /// </summary>
    [Theory]
    [InlineData("play", null, "Play", "Играть")]
    [InlineData("not a key", null, "not a key", "not a key")]
    [InlineData("7", "level", "Level 7", "Уровень 7")]
    [InlineData("play", "[{0}]", "[Play]", "[Играть]")]
    public void ABindingTranslatesItsValueAndItsFormat(string value, string? formatKey, string english, string russian)
    {
        var probe = SceneObject.Create("Probe").Add<Probe>();
        probe.Showing(new LocalizableBinding(nameof(Person.Name), new Person(value), stringFormatKey: formatKey));
        Assert.Equal(english, probe.Text);

        Locales.SetLocale("ru");
        Assert.Equal(russian, probe.Text);

        // A disabled probe does not follow the locale, so the Russian text stays after the switch
        // back to English.
        probe.Enabled = false;
        Locales.SetLocale("en");
        Assert.Equal(russian, probe.Text);
    }

    private static Label LabelOf(string key)
    {
        var label = SceneObject.Create("Label").Add<Label>();
        label.Object.Add(new TextLocalizer { Key = key });
        return label;
    }
}
