namespace Quorvel.Platform.UI.Layouts;

/// <summary>Works out what an object asks of a layout from the components on it.</summary>
internal static class LayoutSizes
{
    public static bool IsFitted(UIRect rect, Axis axis) => rect.Object.GetEnabled<ContentFitter>()?.Fits(axis) == true;

    public static float Minimum(UIRect rect, Axis axis) =>
        rect.Object.GetEnabled<LayoutElement>()?.MinSize.On(axis) ?? 0f;

    public static float Flexibility(UIRect rect, Axis axis) =>
        rect.Object.GetEnabled<LayoutElement>()?.Flexibility.On(axis) ?? 0f;

    public static float Preferred(UIRect rect, Axis axis)
    {
        if (rect.Object.GetEnabled<LayoutElement>() is not { } element)
            return OfContent(rect, axis);
        var size =
            (axis == Axis.Horizontal ? element.PreferredWidth : element.PreferredHeight) ?? OfContent(rect, axis);
        return MathF.Max(element.MinSize.On(axis), MathF.Min(size, element.MaxSize.On(axis)));
    }

    // A group speaks for its object even when an image is drawn behind it.
    private static float OfContent(UIRect rect, Axis axis) =>
        (rect.Object.GetEnabled<LayoutGroup>() ?? rect.Object.GetEnabled<Graphic>() as ILayoutContent)?.PreferredSize(
            axis
        ) ?? rect.Size.On(axis);
}
