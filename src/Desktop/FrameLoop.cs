using Quorvel.Platform;
using Zentor.Desktop.Startup;
using Zentor.Desktop.Windowing;

namespace Zentor.Desktop;

/// <summary>Events, a frame, a rest, and again; while the window is minimised, only events.</summary>
internal sealed class FrameLoop(Runtime runtime, EventPump events, QuitSignals signals)
{
    private const int MinimisedPollMilliseconds = 200;

    private readonly FramePacer _pacer = new();

    public void RunUntilQuit()
    {
        while (!runtime.IsQuitRequested && !signals.Received)
            Turn();
        DesktopLog.Info(_pacer.Summary);
    }

    public void Turn()
    {
        events.Pump();
        if (Application.IsPaused)
        {
            // SDL's own wait for an event may poll every millisecond.
            SDL_Delay(MinimisedPollMilliseconds);
            _pacer.SkipIdleTime();
            return;
        }

        runtime.Step(_pacer.BeginFrame());
        _pacer.EndFrame(Application.TargetFrameRate);
    }
}
