using System.Globalization;
using Quorvel.Locales;
using Quorvel.Locales.Data;
using Zentor.Desktop.Devices;
using Zentor.Desktop.Windowing;

namespace Zentor.Desktop.Startup;

/// <summary>Tells a player who started the game from the desktop, where no terminal is seen, why it did not start.</summary>
internal static class RefusalNotice
{
    /// <param name="notice">The key of the message; its title is under the key followed by "_title".</param>
    /// <returns>Whether it could be shown: it cannot without a display.</returns>
    public static bool Show(string notice, params object[] arguments)
    {
        var (title, message, button) = Words(notice, SystemServices.Language, arguments);
        return NoticeWindow.TryShow(title, message, button);
    }

    /// <summary>The notice's title, message and button in the locale that the language picks, or the default one.</summary>
    public static (string Title, string Message, string Button) Words(
        string notice,
        string language,
        params object[] arguments
    )
    {
        var texts = TextsFor(language);
        return (
            Text(texts, notice + "_title"),
            string.Format(CultureInfo.InvariantCulture, Text(texts, notice), arguments),
            Text(texts, "common/ok")
        );
    }

    // The game itself has not started, so the language chosen in its settings is not known here.
    private static LocaleData? TextsFor(string language)
    {
        var texts = Localization.ReadShipped();
        return texts.Data.FindLocaleDataByCulture(CultureInfo.GetCultureInfo(language)) ?? texts.DefaultLocale?.Data;
    }

    private static string Text(LocaleData? texts, string key) => texts?.GetString(key) ?? key;
}
