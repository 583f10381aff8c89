namespace Quorvel.Platform.UI.Layouts;

/// <summary>Overrides what its object asks of a layout group or a content fitter.</summary>
public sealed class LayoutElement : LayoutComponent
{
    /// <summary>Leaves the object out of its parent's group, as for a background.</summary>
    public bool IgnoreLayout
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public Vector2 MinSize
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>Caps the preferred size, so that a bubble grows with its text and then wraps it.</summary>
    public Vector2 MaxSize
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = new(float.PositiveInfinity);

    public float? PreferredWidth
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public float? PreferredHeight
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>The object's weight when a row or column shares out the room that is left over.</summary>
    public Vector2 Flexibility
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }
}
