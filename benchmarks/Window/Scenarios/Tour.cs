using System.Diagnostics;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Zentor.Board.Model.Sources;
using Zentor.Services.Backend;

namespace Zentor.Benchmarks.Window.Scenarios;

/// <summary>A first visit to the town, its popups and a level, in real time, so that every first use is counted.</summary>
internal static class Tour
{
    private const string Level = "Full Board";
    private const int SpareMoves = 20;
    private const int DragFrames = 45;
    private const float IdleSeconds = 6f;
    private const float SettleSeconds = 3f;
    private const float LookSeconds = 1.5f;

    /// <summary>The clouds close in 0.5 s and part in 0.6 s.</summary>
    private const double TransitionSeconds = 1.1;

    private const double FrameBudget = 16.7;
    private const double UpdateBudget = 2;
    private const double HitchBudget = 50;
    private const double IdleBytesBudget = 1000;
    private const double Nearly = 0.99;

    public static void Measure(WindowedGame game)
    {
        // Written out before the game starts, as a shipped level lies ready in its file.
        var level = CreateLevel();
        AssetLibrary.Register(Level, () => level);
        game.WaitForPlayButton(Level, Level);
        ReachTown(game);
        game.ReadThroughWelcome();
        Idle(game, "Idle city");
        ReportSmoothness("Dragging and zooming the city", game.Record(() => LookAround(game), "city"));
        ReportSmoothness("Settings, shop and level popups", game.Record(() => OpenPopups(game), "popups"));
        EnterLevel(game, "first level");
        Idle(game, "Idle board");
        FinalBlow(game);
        ReportSmoothness("Win popup", game.Record(() => game.StepFor(2 * LookSeconds), "win popup"));
        var back = game.Record(game.LeaveWonLevel, "back to the town").Duration.TotalSeconds - TransitionSeconds;
        Report.Add("Win popup to the town beyond the transition", back, "s");
        game.OpenLevelPopup();
        EnterLevel(game, "second level");
        Minimise(game);
        Memory.ReportPeak("Most resident memory in the tour");
    }

    /// <summary>Won by its first tap, with a bonus of each kind on the board and every other move to spare.</summary>
    private static TextAsset CreateLevel()
    {
        var level = FinalBlowLevel.Sketch(SpareMoves).ToLevel();
        return new TextAsset(LevelsUtils.SerializeLevel(level.ToModel()));
    }

    /// <summary>
    /// A player who clicks the play button as soon as it shows, on a first launch, so waits for whatever the loading
    /// screen still has to do: its frames are those that a player who waited would see under the pulsing button.
    /// </summary>
    private static void ReachTown(WindowedGame game)
    {
        var loading = game.Record(game.PressPlay, "to the town");
        Report.Add("Play button click to the town is open, first launch", loading.Duration.TotalSeconds, "s");
        Report.Add("Loading screen after the play button: 99% of frames within", loading.Whole(Nearly), "ms");
        Report.Add("Loading screen after the play button: longest frame", loading.Whole(1), "ms");
    }

    private static void Idle(WindowedGame game, string what)
    {
        // What the player's steps before saved is uploaded once the cooldown after the last upload is over, up to a
        // quarter of a minute later: a burst of work that leaves the scene as it was, and no part of its idling.
        game.StepUntil("the progress saved before is uploaded", () => !ProfileSyncService.Instance.IsTransferPending);
        game.StepFor(SettleSeconds);
        var idle = game.Record(() => game.StepFor(IdleSeconds));
        Report.Add($"{what}: allocated in a frame", idle.BytesPerFrame, "B", IdleBytesBudget);
        ReportSmoothness(what, idle);
    }

    private static void LookAround(WindowedGame game)
    {
        var (middle, corner) = (Screen.Size / 2f, Screen.Size / 4f);
        foreach (var notches in (float[])[4f, -8f, 4f])
        {
            game.Send(InputEvent.Wheel(middle, new Vector2(0f, notches)));
            game.Drag(middle, corner, DragFrames);
            game.Drag(corner, middle, DragFrames);
        }
    }

    private static void OpenPopups(WindowedGame game)
    {
        foreach (var popup in (string[])["settings", "shop"])
        {
            WindowedGame.ShowPopup(popup);
            game.StepFor(LookSeconds);
            game.Click("Close");
            game.StepFor(LookSeconds / 2f);
        }
        game.OpenLevelPopup();
        game.StepFor(LookSeconds);
    }

    private static void EnterLevel(WindowedGame game, string which)
    {
        var seconds = game.Record(game.EnterLevel, which).Duration.TotalSeconds - TransitionSeconds;
        Report.Add($"Level popup to goals popup beyond the transition, {which}", seconds, "s", atMost: 1);
        game.WaitForTurn();
    }

    private static void FinalBlow(WindowedGame game)
    {
        var isOver = false;
        WindowedGame.Board.GameCompleted += () => isOver = true;
        var blow = game.Record(
            () =>
            {
                game.Tap((0, 0));
                game.StepUntil("the final blow is over", () => isOver);
            },
            "final blow"
        );
        Report.Add("Final blow: length", blow.Frames.Length, "frames");
        Report.Add("Final blow: median frame", blow.Whole(0.5), "ms");
        Report.Add("Final blow: 99% of frames within", blow.Whole(Nearly), "ms", FrameBudget);
        Report.Add("Final blow: longest frame", blow.Whole(1), "ms", HitchBudget);
        Report.Add("Final blow: 99% of gaps on the screen within", blow.Gap(Nearly), "ms");
        // What the player sees of a hitch is the gap, which holds the wait for the swap as well as the frame's work.
        Report.Add("Final blow: longest gap on the screen", blow.Gap(1), "ms", HitchBudget);
        Report.Add("Final blow: input to the screen, on average", blow.InputToScreen, "ms");
        Report.Add("Final blow: median update", blow.Update(0.5), "ms");
        Report.Add("Final blow: 99% of updates within", blow.Update(Nearly), "ms", UpdateBudget);
        Report.Add("Final blow: longest update", blow.Update(1), "ms");
    }

    private static void Minimise(WindowedGame game)
    {
        Process.Start("xdotool", ["search", "--name", "^Zentor$", "windowminimize"]).Dispose();
        game.StepUntil("the game pauses", () => Application.IsPaused);
        game.StepFor(LookSeconds);
        var before = Environment.CpuUsage.TotalTime;
        var pause = game.Record(() => game.StepFor(IdleSeconds));
        var share = (Environment.CpuUsage.TotalTime - before) / pause.Duration;
        Report.Add("Minimised: drawn", pause.Frames.Length, "frames", atMost: 0);
        Report.Add("Minimised: use of a core", 100 * share, "%", atMost: 2);
    }

    private static void ReportSmoothness(string what, Recording recording)
    {
        Report.Add($"{what}: rate", recording.FramesPerSecond, "fps");
        Report.Add($"{what}: 99% of frames within", recording.Whole(Nearly), "ms", FrameBudget);
        Report.Add($"{what}: longest frame", recording.Whole(1), "ms", HitchBudget);
        Report.Add($"{what}: 99% of gaps on the screen within", recording.Gap(Nearly), "ms");
        Report.Add($"{what}: input to the screen, on average", recording.InputToScreen, "ms");
    }
}
