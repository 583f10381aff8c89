namespace Zentor.UI.Themes;

/// <summary>A component that can take on a theme.</summary>
public interface IThemeHandler
{
    void ApplyTheme(Theme? theme);
}
