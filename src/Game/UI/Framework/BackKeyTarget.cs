using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.UI.Framework;

/// <summary>Marks a popup's own way out, such as its cross, which the back key presses where the player could click it.</summary>
public sealed class BackKeyTarget : Component
{
    /// <summary>
    /// Whether a click at the middle of the control would reach it now: it takes input, and nothing lies over it, such as
    /// the shade of a popup above, a tutorial's tint or the blocker of a busy board.
    /// </summary>
    public static bool IsReachable(Control? control) =>
        control is { AcceptsInput: true }
        && control.Object.Get<UIRect>() is { } rect
        && HitTest.Frontmost(rect.WorldPoint(new Vector2(0.5f))) is { } hit
        && hit.IsWithin(control.Object);
}
