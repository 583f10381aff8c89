namespace Zentor.UI.Themes;

/// <summary>Holds the theme in force. A change does not restyle what is already on screen.</summary>
public static class ThemeManager
{
    /// <summary>Null for normal levels.</summary>
    public static Theme? CurrentTheme { get; set; }
}
