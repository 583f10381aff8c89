namespace Quorvel.Platform.Input;

/// <summary>A button of the mouse. Only the left one presses controls and makes gestures.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
