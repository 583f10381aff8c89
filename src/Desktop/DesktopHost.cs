using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.Desktop.Devices;
using Zentor.Desktop.Startup;
using Zentor.Desktop.Windowing;
using Zentor.Services.Analytics.Tracking;

namespace Zentor.Desktop;

/// <summary>Runs the game in a window, from taking the data folder to quitting in order.</summary>
internal static class DesktopHost
{
    /// <summary>
    /// How long a quit waits for the last saves and preferences to reach the disk while the system writes out other data.
    /// </summary>
    private static readonly TimeSpan SaveSyncLimit = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How long the game's own quit, out of sight, may take: its upload of the last progress waits a second at most,
    /// and the rest takes a small part of one.
    /// </summary>
    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(5);

    public static int Run(DesktopOptions options) => Run(options, loop => loop.RunUntilQuit());

    /// <param name="play">Turns the frame loop; the game quits when it returns.</param>
    /// <returns>The process's exit code: not 0 when the game ended because it could not go on.</returns>
    public static int Run(DesktopOptions options, Action<FrameLoop> play)
    {
        // Only the loading screen's start lets go of the hold, at its play button.
        if (options.Launch is { Editor: false, LevelFile: null })
            HeldCollections.Hold(HeldCollections.StartBytes);
        NativeHeap.ShareBetweenThreads();
        using var signals = new QuitSignals();
        using var data = new DataFolder(options.DataPath);
        if (data.Problem is { } problem)
            DesktopLog.Warning(problem);
        try
        {
            return RunInWindow(options, play, signals, data);
        }
        finally
        {
            // After the runtime's own quit, which saves too. Before the data folder is let go, or another copy of the
            // game could read the files while the last saves still land.
            WaitForTheLastSaves();
        }
    }

    // First into the files, then onto the disk.
    private static void WaitForTheLastSaves()
    {
        if (!SaveWriter.Default.WaitUntilWritten(SaveSyncLimit))
            DesktopLog.Warning("Quit before the last saves were written.");
        if (!DurableFile.GameSyncer.WaitUntilIdle(SaveSyncLimit))
            DesktopLog.Warning("Quit before the last saves reached the disk.");
    }

    // The main thread is still in the quit, and may never come out of it.
    private static void EndHungQuit()
    {
        DesktopLog.Warning($"The quit did not end in {QuitLimit.TotalSeconds:0} s: the game ends with the saves made.");
        WaitForTheLastSaves();
        Environment.Exit(1);
    }

    private static int RunInWindow(DesktopOptions options, Action<FrameLoop> play, QuitSignals signals, DataFolder data)
    {
        WarmUp.Begin();
        using var video = new VideoSystem();
        using var window = new GameWindow(options.WindowSize);
        // Let go of after the runtime's quit.
        using var quitWatch = new QuitWatch(QuitLimit, EndHungQuit);
        using var runtime = new Runtime(
            new RuntimeOptions
            {
                DataPath = data.Path,
                IsDataReadOnly = !data.IsHeld,
                IsDataWritable = data.Problem is null,
                DeviceId = data.DeviceId,
                SystemLanguage = SystemServices.Language,
                IsDevMode = options.Launch.Dev,
                ScreenWidth = window.PixelSize.Width,
                ScreenHeight = window.PixelSize.Height,
                OpenUrl = SystemServices.OpenUrl,
            }
        );
        // The start's first event is counted in the device's small database, which opens on another core meanwhile.
        if (options.Launch is { Editor: false, LevelFile: null })
            LocalDatabase.OpenAhead();
        Screen.Dpi = window.Dpi;
        using var speaker = Speaker.TryOpen();
        Clipboard.Current.Connect(SystemServices.ReadClipboard, SystemServices.WriteClipboard);
        FrameRenderer.Current.IsLive = true;
        runtime.On(FramePhase.Draw, window.Draw);
        // A transition's scene loads as a level is left: what the level's busiest frames took goes back before the
        // next place is built, and again once the level's own scene has gone. So do the textures that the level's
        // pictures and layers left behind, which would otherwise sit beside those that the next place makes.
        Stage.SceneLoaded += _ => HandBackMemory(window);
        Stage.SceneUnloaded += _ => HandBackMemory(window);
        _ = new LeftPlaceCollector(runtime);

        ZentorGame.Start(options.Launch);
        play(new FrameLoop(runtime, new EventPump(runtime, window, speaker), signals));
        // The player's close is answered at once: the rest of the quit, the last upload and the scenes' teardown among
        // it, goes on out of sight.
        window.Hide();
        quitWatch.Start();
        return runtime.ExitCode;
    }

    private static void HandBackMemory(GameWindow window)
    {
        window.ReleaseSpareTextures();
        NativeHeap.Trim();
    }
}
