using Quorvel.Platform.Input;

namespace Quorvel.Platform.UI.Controls;

/// <summary>A control that does one thing when clicked, and swells and sinks under the pointer.</summary>
public abstract class ClickableControl : Control, IPointerClickHandler
{
    protected ClickableControl() => (HoverScale, PressScale) = (1.03f, 0.94f);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
            Click();
    }

    /// <summary>Does what a click does, whether or not the player could.</summary>
    public abstract void Click();
}
