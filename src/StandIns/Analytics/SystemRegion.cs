using System.Globalization;
using Quorvel.Platform;

namespace Zentor.StandIns.Analytics;

/// <summary>
/// Where the player is, as far as a desktop can tell: the region of the language that the host says the system
/// speaks, such as "DE" for "de-DE", and "" for a language that names none.
/// </summary>
internal static class SystemRegion
{
    public static string Current => Of(Application.SystemLanguage);

    public static string Of(string language)
    {
        try
        {
            var culture = CultureInfo.GetCultureInfo(language);
            return culture.IsNeutralCulture || culture.Name.Length == 0
                ? ""
                : new RegionInfo(culture.Name).TwoLetterISORegionName;
        }
        catch (Exception exception) when (exception is CultureNotFoundException or ArgumentException)
        {
            return "";
        }
    }
}
