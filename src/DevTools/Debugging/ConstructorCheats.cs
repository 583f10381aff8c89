/*
 * Adds a "Smart Drop" group to the "Constructor" tab of the debug menu. Each entry shows a value
 * of the shared tap rule configuration as it was when the menu was built, and pressing it or
 * entering a number writes straight to that object. Ratios are held as fractions but shown and
 * typed as whole percentages.
 */
using System.Globalization;
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Strategies.Tap;

namespace Zentor.DevTools.Debugging;

/// <summary>
/// Tunes how the tap rule's new elements copy their neighbours' colours, for this run: the tuning of the shared tap rule
/// configuration, which each new level's rule copies.
/// </summary>
public sealed class ConstructorCheats : Component, IDebugMenuOptionProvider
{
    public static GroupModel GetConstructorGroup(MenuModel menu, string? name = null, int priority = 0) =>
        menu.GetOrCreateTab("Constructor", 20000).GetOrCreateGroup(name, priority);

    public void HandleDebugMenu(MenuModel menu)
    {
        // Without a configuration, or with one that has no SmartDrop part, the group is not
        // created.
        if (Tap2StrategyConfig.Find()?.SmartDrop is not { } settings)
            return;
        var group = GetConstructorGroup(menu, "Smart Drop");
        group.AddAction(
            "Generation at start: " + settings.IsEnabledAtLevelStart,
            () => settings.IsEnabledAtLevelStart = !settings.IsEnabledAtLevelStart
        );
        // Typing 35 stores 0.35, which the next build of the menu shows as 35.
        group.AddActionWithIntInput(
            Label("Compliment down: {0:00}", settings.DownComplimentRatio),
            value => settings.DownComplimentRatio = value / 100f
        );
        group.AddActionWithIntInput(
            Label("Compliment side any: {0:00}", settings.SideAnyComplimentRatio),
            value => settings.SideAnyComplimentRatio = value / 100f
        );
        group.AddActionWithIntInput(
            Label("Compliment side single: {0:00}", settings.SideSingleComplimentRatio),
            value => settings.SideSingleComplimentRatio = value / 100f
        );
    }

    /// <summary>
    /// Rounded to a whole percentage first; 0.05 prints as 05.
    /// </summary>
    private static string Label(string format, float ratio) =>
        string.Format(CultureInfo.InvariantCulture, format, MathF.Round(ratio * 100f));
}
