using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Editor.Library;

/// <summary>
/// Lets a right click flip the toggle on the same object, as a left click does. Only a click that lands on the toggle
/// counts: one on a popup or anything else over it is not the toggle's.
/// </summary>
public sealed class FilterToggle : Component
{
    public Toggle targetToggle = null!;
    private bool _pressedOnToggle;

    protected override void OnCreate() => targetToggle = Object.Get<Toggle>()!;

    protected override void OnUpdate()
    {
        var over =
            Object.Get<UIRect>()?.Contains(Mouse.Position) == true
            && HitTest.Frontmost(Mouse.Position)?.IsWithin(Object) == true;
        if (Mouse.WasPressed(MouseButton.Right))
            _pressedOnToggle = over;
        if (!Mouse.WasReleased(MouseButton.Right))
            return;
        if (_pressedOnToggle && over && targetToggle.AcceptsInput)
            targetToggle.Click();
        _pressedOnToggle = false;
    }
}
