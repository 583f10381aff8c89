using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Input;

/// <summary>The pointer as a handler sees it, in screen pixels. The instance is reused: copy what you keep.</summary>
public sealed class PointerEvent
{
    /// <summary>The mouse counts as the first finger.</summary>
    public int PointerId { get; init; }

    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches, for <see cref="IScrollHandler"/>; y is positive away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The frontmost object under the pointer.</summary>
    public SceneObject? Target { get; set; }
}
