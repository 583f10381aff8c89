/*
 * Turns a level's difficulty into a configured theme or none, and stores it in the shared
 * ThemeManager.
 */
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Levels;

namespace Zentor.UI.Themes;

/// <summary>Chooses the current theme by a level's difficulty.</summary>
public sealed class ThemeSelector : Asset
{
    public Theme? Hard { get; init; }

    public Theme? SuperHard { get; init; }

    /// <summary>
    /// Normal clears the theme, and an unlisted difficulty keeps the current one.
    /// </summary>
    public void SelectTheme(LevelDifficulty difficulty) =>
        ThemeManager.CurrentTheme = difficulty switch
        {
            LevelDifficulty.Normal => null,
            LevelDifficulty.Hard => Hard,
            LevelDifficulty.SuperHard => SuperHard,
            _ => ThemeManager.CurrentTheme,
        };
}
