namespace Quorvel.Platform.UI.Controls;

/// <summary>A control that reports clicks on its object and on the graphics under it.</summary>
public class Button : ClickableControl
{
    public event Action? Clicked;

    public override void Click() => Clicked?.Invoke();
}
