namespace Quorvel.Platform.Input;

/// <summary>
/// One stretch of the pointer's way, from where it was to where one event put it (the same place for a press or a
/// release), with the buttons that were held along it.
/// </summary>
public readonly record struct PointerSegment(Vector2 From, Vector2 To, bool LeftHeld, bool RightHeld)
{
    public bool IsHeld(MouseButton button) =>
        button switch
        {
            MouseButton.Left => LeftHeld,
            MouseButton.Right => RightHeld,
            _ => false,
        };
}
