using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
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

/// <summary>Opens a list of toggles scrolled so that the one that is on is in view.</summary>
internal sealed class ChosenRowInView : Component
{
    public ScrollView Scroll = null!;

    private bool _opened;

    protected override void OnEnable() => _opened = true;

    // The rows are laid out by then.
    protected override void OnLateUpdate()
    {
        if (!_opened)
            return;
        _opened = false;
        var rows = Scroll.Content.Object.Children.Where(row => row.ActiveSelf).ToList();
        var chosen = rows.FindIndex(row => row.Get<Toggle>() is { IsOn: true });
        if (chosen < 0 || rows.Count < 2)
            return;
        var (row, window) = (rows[chosen].Require<UIRect>().WorldRect, Scroll.Object.Require<UIRect>().WorldRect);
        // A row's place in the list as the list's place in its scroll keeps the row in view, the first at the top.
        if (row.Y < window.Y || row.YMax > window.YMax)
            Scroll.VerticalNormalizedPosition = 1f - chosen / (rows.Count - 1f);
    }
}
