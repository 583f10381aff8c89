using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Rendering;
using Zentor.Content;
using Zentor.Desktop.Devices;
using Zentor.Desktop.Startup;
using Zentor.Desktop.Windowing;

namespace Zentor.Desktop;

/// <summary>Runs the game in a window, from taking the data folder to quitting in order.</summary>
internal static class DesktopHost
{
    private const int MinimisedPollMilliseconds = 100;

    public static void Run(DesktopOptions options)
    {
        using var signals = new QuitSignals();
        using var data = new DataFolder(options.DataPath);
        WarmUp.Begin();
        using var video = new VideoSystem();
        using var window = new GameWindow(options.WindowSize);
        using var runtime = new Runtime(
            new RuntimeOptions
            {
                DataPath = data.Path,
                DeviceId = data.DeviceId,
                SystemLanguage = SystemServices.Language,
                IsDevMode = options.Launch.Dev,
                ScreenWidth = window.PixelSize.Width,
                ScreenHeight = window.PixelSize.Height,
                OpenUrl = SystemServices.OpenUrl,
            }
        );
        Screen.Dpi = window.Dpi;
        using var speaker = Speaker.TryOpen();
        Clipboard.Current.Connect(SystemServices.ReadClipboard, SystemServices.WriteClipboard);
        FrameRenderer.Current.IsLive = true;
        runtime.On(FramePhase.Draw, window.Draw);

        ZentorGame.Start(options.Launch);
        Loop(runtime, window, signals);
    }

    private static void Loop(Runtime runtime, GameWindow window, QuitSignals signals)
    {
        var events = new EventPump(runtime, window);
        var pacer = new FramePacer();
        while (!runtime.IsQuitRequested && !signals.Received)
        {
            events.Pump();
            if (Application.IsPaused)
            {
                EventPump.Wait(MinimisedPollMilliseconds);
                pacer.SkipIdleTime();
                continue;
            }

            runtime.Step(pacer.BeginFrame());
            pacer.EndFrame(Application.TargetFrameRate);
        }
        DesktopLog.Info(pacer.Summary);
    }
}
