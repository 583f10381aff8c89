/*
 * Passes a theme to the handlers under a root, inactive ones too, and provides helpers that leave
 * a widget untouched when the theme lacks its piece.
 */
using Quorvel.Locales;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Themes;

/// <summary>Applies a theme to a tree of objects, and its optional pieces to single widgets.</summary>
public static class ThemeExtensions
{
    public static void ApplyThemeRecursively(this SceneNode root, Theme? theme) =>
        root.GetAllInChildren<IThemeHandler>(includeInactive: true).ForEach(handler => handler.ApplyTheme(theme));

    public static void ApplyThemeSrpite(this Image image, Sprite? sprite)
    {
        if (sprite is null)
            return;

        image.Sprite = sprite;
        // Activating the object lets a theme reveal an image that was hidden.
        image.Object.SetActive(true);
    }

    public static void ApplyThemeText(this Label text, string? key)
    {
        if (string.IsNullOrWhiteSpace(key))
            return;

        // A key with no translation is shown as it stands.
        text.Text = Localization.Instance.GetString(key) ?? key;
        text.Object.SetActive(true);
    }
}
