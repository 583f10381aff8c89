using System.Net;
using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Zentor.UI.Settings;

/// <summary>The link that starts a letter to the support desk, with what the desk needs to know filled in.</summary>
public static class SupportMail
{
    /// <param name="userId">Null until the player has logged in.</param>
    public static string Link(string address, string? userId)
    {
        var body =
            $"Phone: Desktop {RuntimeInformation.OSArchitecture}.\n"
            + $"OS: {RuntimeInformation.OSDescription}.\n"
            + $"App version: {Application.Version}.\n";
        return $"mailto:{address}?subject={Escape(userId ?? "")}&body={Escape(body)}";
    }

    // Mail programs do not read a plus as a space.
    private static string Escape(string text) =>
        WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
