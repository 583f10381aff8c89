/*
 * Swaps the sprites of a popup's title and base for the theme's, then outlines the labels under
 * the title; a null theme changes nothing.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Themes;

/// <summary>Themes a popup's ribbon and panel.</summary>
public sealed class BasePopupThemeHandler : Component, IThemeHandler
{
    public Image? Title { get; set; }

    public Image? Base { get; set; }

    public void ApplyTheme(Theme? theme)
    {
        Title?.ApplyThemeSrpite(theme?.TitleBackground);
        Base?.ApplyThemeSrpite(theme?.BaseBackground);
        if (Title is null || theme?.TitleOutline is not { } outline)
            return;

        // Inactive labels are included, so one shown later already has the outline.
        foreach (var caption in Title.GetAllInChildren<Label>(includeInactive: true))
            caption.Style = caption.Style.Outlined(outline);
    }
}
