using System.Globalization;

namespace Zentor.Desktop.Devices;

/// <summary>The small things that the game asks of the desktop around it.</summary>
internal static class SystemServices
{
    public static string Language => CultureInfo.CurrentUICulture is { Name: not "" } culture ? culture.Name : "en";

    public static string ReadClipboard() => SDL_GetClipboardText() ?? "";

    public static void WriteClipboard(string text) => SDL_SetClipboardText(text);

    /// <summary>
    /// Opens a web page or a new mail, and says whether a program took it. Other kinds of address could start
    /// programs, and are refused.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("https" or "http" or "mailto")
        )
        {
            DesktopLog.Warning($"Not a web or mail address: {url}");
            return false;
        }
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        DesktopLog.Warning($"Cannot open {url} ({SDL_GetError()}).");
        return false;
    }
}
