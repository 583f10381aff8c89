namespace Quorvel.Platform.Input;

/// <summary>The keyboard as of this frame.</summary>
public static class Keyboard
{
    public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>Whether the shortcut modifier is held: Control, or Command on a Mac.</summary>
    public static bool Control =>
        IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftCommand) || IsHeld(Key.RightCommand);

    public static bool IsHeld(Key key) => InputQueue.Current.Keys.Held.Contains(key);

    /// <summary>Whether the key went down in this frame; repeats and keys typed into a field do not count.</summary>
    public static bool WasPressed(Key key) => InputQueue.Current.Keys.Pressed.Contains(key);

    public static bool WasReleased(Key key) => InputQueue.Current.Keys.Released.Contains(key);
}
