using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Locales;

/// <summary>Finds the cultures that format numbers and choose plural rules.</summary>
internal static class Cultures
{
    /// <summary>The culture of the player's system, as the platform reports it.</summary>
    public static CultureInfo Device => Find(Application.SystemLanguage);

    /// <summary>A name that the system does not know gives the invariant culture.</summary>
    public static CultureInfo Find(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
