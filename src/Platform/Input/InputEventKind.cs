namespace Quorvel.Platform.Input;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,

    /// <summary>The window took a new size, in its turn among what the player did around it.</summary>
    Resize,
}
