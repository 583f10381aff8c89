using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvel.Platform.Assets;

namespace Zentor.Desktop.Windowing;

/// <summary>
/// Notices the window going away under the game, destroyed by another program, its connection to the display cut, or
/// the display server ended, so that the game quits in order. Left to itself, the X library would end the process in
/// the middle of the frame with a line of its own.
/// </summary>
/// <remarks>
/// The library's handlers run inside it, on whichever thread made the call, and must not call it again: they only take
/// note, and the main thread writes the log's lines between frames, where no reader of the log is inside the library.
/// </remarks>
internal static unsafe class DisplayConnection
{
    /// <summary>The exit code of a game whose window went away: it could not go on, and did not crash.</summary>
    public const int LostExitCode = 1;

    private const string X11 = "libX11.so.6";
    private const int DestroyNotify = 17;
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private const string Destroyed = "Another program destroyed the window.";
    private const string Cut =
        "The display cut the game's connection, as it does when the window is killed or the display server ends.";

    private static nint _display;
    private static nuint _window;
    private static string? _lostWhy;
    private static int _isLostReported;
    private static readonly ConcurrentQueue<(byte Code, byte Request, byte Minor, nuint Resource)> RefusedRequests = [];
    private static readonly HashSet<(byte, byte, byte)> ReportedErrors = [];

    /// <summary>Whether the window has gone: nothing drawn or asked of it arrives any longer.</summary>
    public static bool IsLost => Volatile.Read(ref _lostWhy) is not null;

    /// <summary>Watches the window and its connection under X; under Wayland or elsewhere there is nothing to do.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0 || !NativeLibrary.TryLoad(X11, out var library))
            return;

        _display = display;
        _window = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        SDL_SetX11EventHook(&Notice, 0);
        if (NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setErrorHandler))
            ((delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)setErrorHandler)(&Refused);
        if (NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHandler)(&Broken);
        // Since version 1.7 of the library, a connection whose exit handler returns refuses every later call, rather
        // than the process ending in the middle of one.
        if (NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out var setExitHandler))
            ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setExitHandler)(
                display,
                &CarryOn,
                0
            );
    }

    /// <summary>Stops watching the window, which the game is about to destroy itself.</summary>
    public static void Unwatch() => _window = 0;

    /// <summary>Writes what the handlers noted since the last time; on the main thread, between frames.</summary>
    public static void Report()
    {
        while (RefusedRequests.TryDequeue(out var error))
            if (!IsLost && ReportedErrors.Add((error.Code, error.Request, error.Minor)))
                DesktopLog.Warning(
                    $"The display refused a request (error {error.Code}, request {error.Request}.{error.Minor}, resource 0x{error.Resource:x}); going on."
                );
        ReportLost();
    }

    private static void ReportLost()
    {
        if (Volatile.Read(ref _lostWhy) is { } why && Interlocked.Exchange(ref _isLostReported, 1) == 0)
            DesktopLog.Warning($"{why} Quitting.");
    }

    private static void Lose(string why) => Interlocked.CompareExchange(ref _lostWhy, why, null);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Notice(nint data, nint xevent)
    {
        var destroyed = (XDestroyWindowEvent*)xevent;
        if (destroyed->Type == DestroyNotify && destroyed->Window == _window)
            Lose(Destroyed);
        return true;
    }

    // The window may be gone a frame before its destruction is read from the queue: the draw into it comes back
    // refused first.
    [UnmanagedCallersOnly]
    private static int Refused(nint display, XErrorEvent* error)
    {
        if (_window != 0 && error->ResourceId == _window && error->ErrorCode is BadWindow or BadDrawable)
            Lose(Destroyed);
        else
            RefusedRequests.Enqueue((error->ErrorCode, error->RequestCode, error->MinorCode, error->ResourceId));
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int Broken(nint display)
    {
        Lose(Cut);
        // A connection other than the window's, which SDL keeps for itself, still ends the process once this returns:
        // this is the last chance for the line, and for the saves already made to reach the disk.
        if (display != _display)
        {
            ReportLost();
            DurableFile.GameSyncer.WaitUntilIdle(TimeSpan.FromSeconds(2));
        }
        return 0;
    }

    [UnmanagedCallersOnly]
    private static void CarryOn(nint display, nint data) { }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XDestroyWindowEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Event;
        public nuint Window;
    }
}
