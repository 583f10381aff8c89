using System.Diagnostics;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Model.Sources;
using Zentor.Playtest.Players;

namespace Zentor.Benchmarks.Window.Scenarios;

/// <summary>A hundred levels of the shipped pack in one run, by way of the town each time, to see what is left behind.</summary>
internal static class Marathon
{
    private const int EarlyLevels = 10;
    private const int AllLevels = 100;
    private const int TapsInALevel = 2;
    private const float FrameSeconds = 0.5f;
    private const int SettlingFrames = 20;
    private const double GrowthBudgetPercent = 10;

    // How long each won level took to give way to the town, with its pictures made, on the hurried clock.
    private static readonly List<double> Returns = [];

    public static void Measure(WindowedGame game)
    {
        var pack = AssetLibrary.Require<LevelPackContainer>(AssetLevelsManager.DefaultPackAssetPath).Levels;
        game.ReachCity([.. Enumerable.Range(0, AllLevels).Select(index => pack[index % pack.Count])]);
        game.HurriedFrameSeconds = FrameSeconds;

        var early = Play(game, EarlyLevels);
        // With the census, the heap is also read once every level of the pack has been played, as the run starts over:
        // what grows from there grows with the levels played, not with the levels met.
        if (HeapCensus.IsAsked && pack.Count > EarlyLevels && pack.Count < AllLevels)
            Play(game, pack.Count - EarlyLevels);
        var late = Play(game, AllLevels - Returns.Count);
        ReportGrowth("Managed heap", early.Heap, late.Heap, "MB");
        ReportGrowth("Live scene objects", early.Objects, late.Objects, "objects");
        Returns.Sort();
        Report.Add("Won level back to the town: median", Returns[Returns.Count / 2], "s");
        Report.Add("Won level back to the town: slowest", Returns[^1], "s");
        Memory.ReportPeak($"Most resident memory in {AllLevels} levels");
    }

    private static (double Heap, int Objects) Play(WindowedGame game, int levels)
    {
        for (var level = 0; level < levels; level++)
            WinLevel(game);
        for (var frame = 0; frame < SettlingFrames; frame++)
            game.Step();
        // A piece of music made in the background joins the heap only once it is packed, so the heap is read with none
        // half made: a piece is several megabytes.
        Background.WaitUntilIdle();
        game.Step();
        MemoryRises.Phase = "measuring the heap";
        var measured = (Memory.ManagedHeap, Stage.Objects(includeInactive: true).Count);
        HeapCensus.TakeIfAsked($"after-{Returns.Count}-levels");
        return measured;
    }

    private static void WinLevel(WindowedGame game)
    {
        game.OpenLevelPopup();
        game.Click("Footer/Play");
        MemoryRises.Phase = "playing a level";
        game.WaitForTurn();
        var board = WindowedGame.Board;
        for (var tap = 0; tap < TapsInALevel && !IsWon(board); tap++)
        {
            game.Tap(GreedyPlayer.BestTap(board) ?? default);
            game.StepUntil("the move ends", () => board.GameState == M3GameState.PlayerTurn || IsWon(board));
        }
        if (!IsWon(board))
            board.CheatWin();
        var began = Stopwatch.GetTimestamp();
        game.LeaveWonLevel();
        Returns.Add(Stopwatch.GetElapsedTime(began).TotalSeconds);
        MemorySnapshots.TakeIfAsked(Returns.Count);
    }

    // A tier won by the taps finishes too, but the level goes on to its next tier, where the cheat still has to win.
    private static bool IsWon(M3EngineLine board) => board.IsLevelFinishing() && !board.LevelHaveNextTier();

    private static void ReportGrowth(string what, double early, double late, string unit)
    {
        Report.Add($"{what} after {EarlyLevels} levels", early, unit);
        Report.Add($"{what} after {AllLevels} levels", late, unit);
        Report.Add($"{what}: change", 100 * Math.Abs(late / early - 1), "%", GrowthBudgetPercent);
    }
}
