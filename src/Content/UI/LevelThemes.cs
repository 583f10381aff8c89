/*
 * Builds the themes of hard and super-hard levels from art and text keys that share one naming
 * pattern, and hands both over in a selector.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Zentor.UI.Themes;

namespace Zentor.Content.UI;

/// <summary>The looks of hard and super-hard levels.</summary>
internal static class LevelThemes
{
    public static ThemeSelector CreateSelector() =>
        new() { Hard = Create("hard", Hue.Purple.Line), SuperHard = Create("super_hard", Palette.Shadow) };

    /// <summary>
    /// The name completes each path, so "hard" needs panel_hard, ribbon_hard and badge_hard among
    /// the art, and themes/hard among the texts.
    /// </summary>
    private static Theme Create(string name, Color ribbonLine)
    {
        var panel = Sprites.Get($"ui/themes/panel_{name}");
        return new Theme
        {
            Name = name,
            TitleBackground = Sprites.Get($"ui/themes/ribbon_{name}"),
            TitleOutline = ribbonLine,
            Badge = Sprites.Get($"ui/themes/badge_{name}"),
            BaseBackground = panel,
            GoalsPopupBackground = panel,
            GoalsPanelBackground = panel,
            BoosterPanelBackground = panel,
            ExtraTitleTextKey = $"themes/{name}",
        };
    }
}
