/*
 * Offers two debug actions that pick a theme by level difficulty and then push the theme manager's
 * current theme through the object trees of the stage's scenes and its kept scene.
 */
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Levels;
using Zentor.UI.Themes;

namespace Zentor.DevTools.Debugging;

/// <summary>Puts the look of a hard or a super hard level on everything on screen.</summary>
public sealed class ThemeDebugMenu : Component, IDebugMenuOptionProvider
{
    public ThemeSelector ThemeSelector { get; set; } = null!;

    public void HandleDebugMenu(MenuModel menu)
    {
        var group = menu.GetUtilityGroup("Theme", 1000);
        group.AddAction("Enable Hard Theme", () => EnableTheme(LevelDifficulty.Hard));
        group.AddAction("Enable Super Hard Theme", () => EnableTheme(LevelDifficulty.SuperHard));
    }

    public void EnableTheme(LevelDifficulty difficulty)
    {
        ThemeSelector.SelectTheme(difficulty);
        // Scenes and roots are copied into lists first, so that applying a theme may add or remove
        // some without breaking the loop.
        foreach (var scene in Stage.Scenes.Append(Stage.KeptScene).ToList())
        {
            foreach (var root in scene.Roots.ToList())
                root.ApplyThemeRecursively(ThemeManager.CurrentTheme);
        }
    }
}
