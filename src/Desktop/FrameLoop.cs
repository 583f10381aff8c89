using Quorvel.Platform;
using Zentor.Desktop.Startup;
using Zentor.Desktop.Windowing;

namespace Zentor.Desktop;

/// <summary>Events, a frame, a rest, and again; while the window is minimised, only events.</summary>
internal sealed class FrameLoop
{
    private const int MinimisedPollMilliseconds = 200;

    private readonly Runtime _runtime;
    private readonly EventPump _events;
    private readonly QuitSignals _signals;

    /// <summary>Must come after the window's own drawing has been registered, since it follows it in the frame.</summary>
    public FrameLoop(Runtime runtime, EventPump events, QuitSignals signals)
    {
        (_runtime, _events, _signals) = (runtime, events, signals);
        runtime.On(FramePhase.Draw, Pacer.Shown);
    }

    public FramePacer Pacer { get; } = new();

    public void RunUntilQuit()
    {
        while (!_runtime.IsQuitRequested && !_signals.Received && !DisplayConnection.IsLost)
            Turn();
        DisplayConnection.Report();
        if (DisplayConnection.IsLost)
            Application.Quit(DisplayConnection.LostExitCode);
        DesktopLog.Info(Pacer.Summary);
    }

    public void Turn()
    {
        _events.Pump();
        DisplayConnection.Report();
        // A frame would be drawn for nobody, and its swap would wait on a server that is gone.
        if (DisplayConnection.IsLost)
            return;
        if (Application.IsPaused)
        {
            // SDL's own wait for an event may poll every millisecond.
            SDL_Delay(MinimisedPollMilliseconds);
            Pacer.SkipIdleTime();
            return;
        }

        _runtime.Step(Pacer.BeginFrame());
        Pacer.EndFrame(Application.TargetFrameRate);
    }
}
