/*
 * Turns an SDL key code into the game's key with one stateless switch, taking runs of neighbouring
 * keys by their offset and the others one by one.
 */
using Quorvel.Platform.Input;

namespace Zentor.Desktop.Windowing;

/// <summary>The game's name for each of SDL's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The letter, digit and function ranges add the distance from their first code, so C, two
    /// after A, becomes Key.A + 2. That works only while Key lists each run without gaps and in
    /// SDL's order. Keypad Enter, minus and plus share the result of a main key, so callers cannot
    /// tell them apart. A code with no arm, such as a keypad digit, gives null.
    /// </summary>
    public static Key? Find(uint code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_MINUS or SDLK_KP_MINUS => Key.Minus,
            SDLK_EQUALS or SDLK_KP_PLUS => Key.Equals,
            SDLK_ESCAPE => Key.Escape,
            SDLK_SPACE => Key.Space,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_INSERT => Key.Insert,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_COMMA => Key.Comma,
            SDLK_PERIOD => Key.Period,
            SDLK_SLASH => Key.Slash,
            SDLK_GRAVE => Key.Backquote,
            SDLK_LEFTBRACKET => Key.LeftBracket,
            SDLK_RIGHTBRACKET => Key.RightBracket,
            SDLK_LSHIFT => Key.LeftShift,
            SDLK_RSHIFT => Key.RightShift,
            SDLK_LCTRL => Key.LeftControl,
            SDLK_RCTRL => Key.RightControl,
            SDLK_LALT => Key.LeftAlt,
            SDLK_RALT => Key.RightAlt,
            SDLK_LGUI => Key.LeftCommand,
            SDLK_RGUI => Key.RightCommand,
            _ => null,
        };
}
