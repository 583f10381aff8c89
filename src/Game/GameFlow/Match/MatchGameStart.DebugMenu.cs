/*
 * Adds actions to the debug menu that act on the running match: the swap strategy, the outcome,
 * the turn limit, the boosters and the way out to the city. HandleDebugMenu only registers them;
 * each runs when its entry is chosen.
 */
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Model.Boosters;

namespace Zentor.GameFlow.Match;

// The match's entries in the debug menu.
public sealed partial class MatchGameStart : IDebugMenuOptionProvider
{
    private const string EditorSceneName = "Constructor";

    public void HandleDebugMenu(MenuModel menu)
    {
        var strategy = menu.GetMatch3Group("Strategy", -1000);
        strategy.AddAction("Tap 2", () => Engine.SetMatchStrategy(MatchStrategyType.Tap2));
        strategy.AddAction("Line", () => Engine.SetMatchStrategy(MatchStrategyType.Line));
        strategy.AddAction("Swap", () => Engine.SetMatchStrategy(MatchStrategyType.Swap));

        var progress = menu.GetMatch3Group("Level Progress", 1000);
        // A method group binds the Engine held at registration, whereas the lambdas here read the
        // property when chosen.
        progress.AddAction("Lose", Engine.CheatLose);
        progress.AddAction("Complete Tasks", Engine.CheatWinCompleteTasks);
        // The change is relative: with a limit of 20 it passes -19, which leaves 1.
        progress.AddAction("Lose Almost all moves", () => Engine.ChangeTurnLimitBy(1 - Engine.GetTurnLimit));
        progress.AddAction("Add 5 moves", () => Engine.ChangeTurnLimitBy(5));

        menu.GetMatch3Group("Navigation", 800).AddAction("Go to city", GoToCity);
        menu.GetMatch3Group("Boosters", 900).AddAction("Remove all boosters", RemoveAllBoosters);
    }

    private static void GoToCity()
    {
        // The editor's scene may not be loaded, and leaving then goes ahead without an unload.
        if (Stage.FindScene(EditorSceneName) is { } editor)
            Stage.Unload(editor);
        ZentorMatchManager.LeaveFor();
    }

    private void RemoveAllBoosters()
    {
        // Replaces the whole collection, so a kind not listed here loses its entry instead of
        // being set to zero.
        Profile.Profile.Boosters = new()
        {
            [M3BoosterKind.Shovel] = 0,
            [M3BoosterKind.Lightning] = 0,
            [M3BoosterKind.Shuffle] = 0,
        };
        Profile.Save();
        UI.BoostersPanel.Setup();
    }
}
