using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;

namespace Zentor.Content.Editor;

/// <summary>
/// The window of a scroll view, as tall as what it shows up to a limit: a short list is seen whole and a long one
/// scrolls. What it shows keeps out of the layout and sizes itself, since the scroll view moves it.
/// </summary>
internal sealed class ScrollWindow : LayoutGroup
{
    public UIRect Content = null!;

    public float MaxHeight = float.PositiveInfinity;

    protected override float Measure(List<UIRect> members, Axis axis)
    {
        var wanted = Content.Object.GetEnabled<LayoutGroup>()?.PreferredSize(axis) ?? Content.Size[(int)axis];
        return axis == Axis.Vertical ? MathF.Min(wanted, MaxHeight) : wanted;
    }

    protected override void Arrange(List<UIRect> members, Axis axis) { }
}
