namespace Quorvel.Platform.UI;

/// <summary>A direction on the screen; the value indexes a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
