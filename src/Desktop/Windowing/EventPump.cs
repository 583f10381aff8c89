/*
 * Empties SDL's event queue on each call of Pump and sends every event down one of two paths. What
 * ToInput can translate is posted to the current InputQueue; anything it answers with null goes to
 * HandleWindowEvent, which acts at once on the window, runtime or speaker, or lets it drop. Events
 * are taken one at a time because a resize changes the height by which later pointer positions are
 * converted.
 */
using Quorvel.Platform;
using Quorvel.Platform.Input;
using Zentor.Desktop.Devices;
using static SDL.SDL_EventType;

namespace Zentor.Desktop.Windowing;

/// <summary>Hands the window's events to the game, every one and in order.</summary>
internal sealed unsafe class EventPump(Runtime runtime, GameWindow window, Speaker? speaker)
{
    private readonly InputQueue _input = InputQueue.Current;

    /// <summary>Hands the game the events that came; with the display gone, none are asked for.</summary>
    public void Pump()
    {
        if (DisplayConnection.IsLost)
            return;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (ToInput(next) is { } input)
                _input.Post(input);
            else
                HandleWindowEvent(next);
        }
    }

    /// <summary>
    /// Null for any other button, such as a side one, makes the guards in ToInput fail, so its
    /// press and release are both dropped.
    /// </summary>
    private static MouseButton? ToButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    /// <summary>
    /// Pointer positions pass through ToScreen, which scales and flips them: at density 2 and 900
    /// pixels high, (50, 100) becomes (100, 700).
    /// </summary>
    private InputEvent? ToInput(SDL_Event e) =>
        e.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => InputEvent.PointerMove(window.ToScreen(e.motion.x, e.motion.y)),
            SDL_EVENT_MOUSE_BUTTON_DOWN when ToButton(e.button.Button) is { } button => InputEvent.PointerDown(
                window.ToScreen(e.button.x, e.button.y),
                button
            ),
            SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.Button) is { } button => InputEvent.PointerUp(
                window.ToScreen(e.button.x, e.button.y),
                button
            ),
            SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(
                window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y),
                new Vector2(e.wheel.x, e.wheel.y)
            ),
            SDL_EVENT_KEY_DOWN when KeyMap.Find((uint)e.key.key) is { } key => InputEvent.KeyDown(key),
            SDL_EVENT_KEY_UP when KeyMap.Find((uint)e.key.key) is { } key => InputEvent.KeyUp(key),
            SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text => InputEvent.Typed(text),
            _ => null,
        };

    private void HandleWindowEvent(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Measure comes first, since it renews the PixelSize posted below and discards the
                // old surface, so that the next Draw makes one that fits.
                window.Measure();
                Screen.Dpi = window.Dpi;
                _input.Post(InputEvent.Resize(window.PixelSize.Width, window.PixelSize.Height));
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                DesktopLog.Info("Paused.");
                runtime.SetPaused(true);
                break;
            // The guard covers both events: maximizing a window that was not paused resumes
            // nothing and logs nothing.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED when Application.IsPaused:
                DesktopLog.Info("Resumed.");
                runtime.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                runtime.SetFocused(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // A key let go while another window has the focus may send no release here.
                _input.ReleaseAll();
                runtime.SetFocused(false);
                break;
            // Only playback devices matter here, and there may be no speaker to tell.
            case SDL_EVENT_AUDIO_DEVICE_REMOVED when !e.adevice.recording:
                speaker?.NoteRemoved(e.adevice.which);
                break;
        }
    }
}
