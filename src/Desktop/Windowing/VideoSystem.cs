using Quorvel.Platform;
using Zentor.Desktop.Startup;

namespace Zentor.Desktop.Windowing;

/// <summary>The connection to the desktop, open for as long as the game runs.</summary>
internal sealed class VideoSystem : IDisposable
{
    public VideoSystem()
    {
        SDL_SetAppMetadata(GameWindow.Title, Application.Version, "zentor");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Under a window manager that grabs clicks and replays them, XInput 2 reports each quick tap twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Left to itself, SDL falls back on drivers that show nothing, and its search for Wayland prints complaints.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER,
                Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "wayland,x11"
            );
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    /// <summary>Closes the connection, unless the display has cut it: closing a connection that is gone ends the process.</summary>
    public void Dispose()
    {
        if (!DisplayConnection.IsLost)
            SDL_Quit();
    }
}
