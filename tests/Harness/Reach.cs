using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Harness;

/// <summary>Finds where a player would click an interface object, or says why they cannot.</summary>
public static class Reach
{
    /// <summary>Below it by no more than what an animation's arithmetic leaves over.</summary>
    private const float FullSize = 0.999f;

    /// <summary>Every button, switch and shade that a click on its middle would reach now.</summary>
    public static List<SceneObject> Targets() =>
        [
            .. Stage
                .FindAll<IPointerClickHandler>()
                .Select(handler => ((Component)handler).Object)
                .Distinct()
                .Where(target => ObstacleTo(target) is null),
        ];

    /// <summary>Whether an object's path ends in a name such as "Play" or "Shop/Close".</summary>
    public static bool IsNamed(SceneObject target, string name) =>
        $"/{target.Path}".EndsWith($"/{name}", StringComparison.Ordinal);

    public static bool IsReachable(string name) => Named(name).Any(target => ObstacleTo(target) is null);

    /// <summary>Of several objects with one name, such as the close buttons of stacked popups, the one within reach.</summary>
    public static Vector2 PointOf(string name) =>
        PointOf(
            Named(name).OrderBy(target => ObstacleTo(target) is not null).FirstOrDefault()
                ?? throw new UnreachableTargetException($"No active interface object is named '{name}'.")
        );

    public static Vector2 PointOf(SceneObject target) =>
        ObstacleTo(target) is { } obstacle
            ? throw new UnreachableTargetException($"'{target.Path}' cannot be clicked: {obstacle}.")
            : target.Require<UIRect>().WorldRect.Center;

    private static IEnumerable<SceneObject> Named(string name) =>
        Stage.Objects().Where(found => found.Get<UIRect>() is not null && IsNamed(found, name));

    private static string? ObstacleTo(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
            return "it is not active";
        // A button that pops in is one to read, and to aim at, once it has grown to its size.
        if (target.LocalScale is var scale && (MathF.Abs(scale.X) < FullSize || MathF.Abs(scale.Y) < FullSize))
            return $"it is drawn at {MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)):0.##} of its size";
        if (target.Get<UIRect>()?.WorldRect.Center is not { } point)
            return "it is not part of the interface";
        if (!Screen.SafeArea.Contains(point))
            return $"it is off the screen, at {point}";
        if (HitTest.Frontmost(point) is not { } hit)
            return "nothing there takes the pointer";
        if (!hit.IsWithin(target) && !ShareClickHandler(hit, target))
            return $"the pointer lands on '{hit.Path}' instead";
        // A control in a held group, or switched off, looks the same but ignores the click.
        return IgnoresClicks(Handlers.Find<IPointerClickHandler>(target)) ? "it takes no input now" : null;
    }

    // What else a control's object hears of a click, such as its sound, follows the control.
    private static bool IgnoresClicks(SceneObject? handlerObject) =>
        handlerObject?.Get<Control>() is { AcceptsInput: false };

    // A caption is clicked through the button that it is on.
    private static bool ShareClickHandler(SceneObject hit, SceneObject target) =>
        Handlers.Find<IPointerClickHandler>(target) is { } handler
        && handler == Handlers.Find<IPointerClickHandler>(hit);
}
