/*
 * Puts the theme's backgrounds on the goals and boosters panels, skipping a panel that is not set
 * and passing null on when there is no theme.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Themes;

namespace Zentor.GameFlow.Match.Presentation;

/// <summary>Themes the two panels of the match's HUD.</summary>
public sealed class MatchThemeHandler : Component, IThemeHandler
{
    public Image? GoalsPanel { get; set; }
    public Image? BoostersPanel { get; set; }

    public void ApplyTheme(Theme? theme)
    {
        GoalsPanel?.ApplyThemeSrpite(theme?.GoalsPanelBackground);
        BoostersPanel?.ApplyThemeSrpite(theme?.BoosterPanelBackground);
    }
}
