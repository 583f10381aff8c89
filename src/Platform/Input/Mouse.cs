namespace Quorvel.Platform.Input;

/// <summary>The mouse as of this frame, whatever it is over.</summary>
public static class Mouse
{
    private const float TapRadiusAt1080 = 10f;

    /// <summary>Screen pixels, y up, from the bottom left corner.</summary>
    public static Vector2 Position => InputQueue.Current.PointerPosition;

    /// <summary>How far the wheel turned in this frame; y is positive away from the player.</summary>
    public static Vector2 WheelNotches => InputQueue.Current.WheelNotches;

    /// <summary>How many pixels a press may wander and still be a tap rather than a drag.</summary>
    public static float TapRadius => TapRadiusAt1080 * MathF.Max(1f, Screen.Height / 1080f);

    /// <summary>
    /// Every stretch the pointer went in this frame, one for each of its events, in order: a quick hand can cross much
    /// of the screen between two frames, and a frame's position alone tells only where it ended.
    /// </summary>
    public static IReadOnlyList<PointerSegment> Segments => InputQueue.Current.Segments;

    public static bool IsHeld(MouseButton button = MouseButton.Left) =>
        InputQueue.Current.Buttons.Held.Contains(button);

    public static bool WasPressed(MouseButton button = MouseButton.Left) =>
        InputQueue.Current.Buttons.Pressed.Contains(button);

    public static bool WasReleased(MouseButton button = MouseButton.Left) =>
        InputQueue.Current.Buttons.Released.Contains(button);
}
