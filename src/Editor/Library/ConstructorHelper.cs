using Quorvel.Platform.Input;

namespace Zentor.Editor.Library;

/// <summary>
/// The modifier keys, either key of each pair, held now or let go in this frame: a chord typed quickly, or by a
/// script, can go down and up within one frame, the modifier's release with it.
/// </summary>
public static class ConstructorHelper
{
    /// <summary>Control, or Command on a Mac.</summary>
    public static bool CtrlPressed =>
        Held(Key.LeftControl) || Held(Key.RightControl) || Held(Key.LeftCommand) || Held(Key.RightCommand);

    public static bool ShiftPressed => Held(Key.LeftShift) || Held(Key.RightShift);

    public static bool AltPressed => Held(Key.LeftAlt) || Held(Key.RightAlt);

    private static bool Held(Key key) => Keyboard.IsHeld(key) || Keyboard.WasReleased(key);
}
