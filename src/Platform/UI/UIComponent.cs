using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Layouts;

namespace Quorvel.Platform.UI;

/// <summary>A component that works on its object's <see cref="UI.UIRect"/>, which it adds when there is none.</summary>
public abstract class UIComponent : Component
{
    // Rectangles and canvases wake first, so that everything else wakes at its true size.
    internal const int RectOrder = -10_001;
    internal const int CanvasOrder = -10_000;

    public UIRect UIRect => field ??= Object.GetOrAdd<UIRect>();

    internal override void Wake()
    {
        _ = UIRect;
        base.Wake();
    }

    /// <summary>Has the layouts around this object redone before the frame is drawn.</summary>
    protected void InvalidateLayout()
    {
        if (IsActiveAndEnabled)
            LayoutQueue.Invalidate(Object);
    }

    /// <summary>Stores a setting that layouts depend on.</summary>
    protected void SetAndInvalidate<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        InvalidateLayout();
    }
}
