using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;

namespace Quorvel.Platform.UI.Layouts;

/// <summary>Places the active children of its object, which it anchors to its top left corner.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutContent
{
    private readonly List<UIRect> _members = [];

    public Padding Padding
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public Alignment ChildAlignment
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = Alignment.Center;

    public float PreferredSize(Axis axis) => Measure(CollectMembers(), axis) + Padding.Total.On(axis);

    internal static bool TakesPart(SceneObject child) =>
        child.ActiveSelf && child.GetEnabled<LayoutElement>() is not { IgnoreLayout: true };

    internal void Arrange(Axis axis) => Arrange(CollectMembers(), axis);

    /// <summary>The room that the members want, without padding.</summary>
    protected abstract float Measure(List<UIRect> members, Axis axis);

    protected abstract void Arrange(List<UIRect> members, Axis axis);

    protected override void OnChildrenChanged() => InvalidateLayout();

    /// <summary>Gives a member its size and its distance from the left or top edge.</summary>
    protected static void Place(UIRect member, Axis axis, float inset, float size)
    {
        var ownSize = member.Size;
        member.AnchorMin = member.AnchorMax = Vector2.UnitY;
        member.SizeDelta = ownSize.With(axis, size);
        var position = axis == Axis.Horizontal ? inset + size * member.Pivot.X : -inset - size * (1f - member.Pivot.Y);
        member.AnchoredPosition = member.AnchoredPosition.With(axis, position);
    }

    protected float Room(Axis axis) => (UIRect.Size - Padding.Total).On(axis);

    /// <summary>The distance from the left or top edge at which content of this size is aligned.</summary>
    protected float AlignedInset(Axis axis, float size) =>
        Padding.Leading.On(axis) + (Room(axis) - size) * ChildAlignment.Shares().On(axis);

    private List<UIRect> CollectMembers()
    {
        _members.Clear();
        foreach (var child in Object.ChildSpan)
        {
            if (TakesPart(child) && child.Get<UIRect>() is { } rect)
                _members.Add(rect);
        }
        return _members;
    }
}
