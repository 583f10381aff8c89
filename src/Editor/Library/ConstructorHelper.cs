using Quorvel.Platform.Input;

namespace Zentor.Editor.Library;

/// <summary>The modifier keys, either key of each pair.</summary>
public static class ConstructorHelper
{
    public static bool CtrlPressed => Keyboard.IsHeld(Key.LeftControl) || Keyboard.IsHeld(Key.RightControl);

    public static bool ShiftPressed => Keyboard.IsHeld(Key.LeftShift) || Keyboard.IsHeld(Key.RightShift);

    public static bool AltPressed => Keyboard.IsHeld(Key.LeftAlt) || Keyboard.IsHeld(Key.RightAlt);
}
