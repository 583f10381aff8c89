/*
 * Sizes and places the members of a group that runs along one direction. Along it, members share
 * the room by shrinking towards their minimum or growing by weight; across it, each is sized and
 * aligned on its own. Both paths read sizes through Preferred, Minimum and Flexibility, which
 * combine a member's own wishes with the group's control and expand settings.
 */
namespace Quorvel.Platform.UI.Layouts;

/// <summary>Lines its children up along one axis. They keep their own size unless the group is told to control it.</summary>
public abstract class LinearLayout(Axis direction) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>Gives each child its preferred width, squeezed or grown to the room there is.</summary>
    public bool ControlChildWidth
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public bool ControlChildHeight
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>Makes every child flexible in width: controlled children grow, and the others are spread out.</summary>
    public bool ExpandChildWidth
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public bool ExpandChildHeight
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    protected override float Measure(List<UIRect> members, Axis axis)
    {
        var total = 0f;
        foreach (var member in members)
            total = axis == direction ? total + Preferred(member, axis) : MathF.Max(total, Preferred(member, axis));
        // Spacing counts the gaps between members; the lower bound of zero keeps an empty group
        // from measuring minus one gap.
        return axis == direction ? total + Spacing * Math.Max(0, members.Count - 1) : total;
    }

    protected override void Arrange(List<UIRect> members, Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(members);
        else
            ArrangeAcross(members, axis);
    }

    private void ArrangeAlong(List<UIRect> members)
    {
        var (squeezable, flexibility) = (0f, 0f);
        foreach (var member in members)
        {
            squeezable += Preferred(member, direction) - Minimum(member, direction);
            flexibility += Flexibility(member, direction);
        }

        var wanted = Measure(members, direction);
        var spare = Room(direction) - wanted;
        // The share of its squeezable part that each member gives up. With room 130, preferred
        // widths 100 and 60 and minimums 40 and 60, 30 is missing and 60 can be squeezed, so the
        // share is 0.5 and the cells become 70 and 60. Capped at 1, it leaves members at their
        // minimum and lets them overflow.
        var squeeze = spare < 0f && squeezable > 0f ? MathF.Min(1f, -spare / squeezable) : 0f;
        // Room per unit of weight: a spare 30 over weights 1 and 2 gives 10, so the cells grow by
        // 10 and 20.
        var growth = spare > 0f && flexibility > 0f ? spare / flexibility : 0f;
        var inset = AlignedInset(direction, wanted - squeeze * squeezable + growth * flexibility);
        foreach (var member in members)
        {
            var preferred = Preferred(member, direction);
            var cell =
                preferred
                - squeeze * (preferred - Minimum(member, direction))
                + growth * Flexibility(member, direction);
            var size = Controls(direction) ? cell : preferred;
            // A member that is not controlled keeps its size and sits in the middle of its cell:
            // 60 in a cell of 80 starts 10 in.
            Place(member, direction, inset + (cell - size) / 2f, size);
            inset += cell + Spacing;
        }
    }

    private void ArrangeAcross(List<UIRect> members, Axis axis)
    {
        foreach (var member in members)
        {
            var fills = Controls(axis) && Flexibility(member, axis) > 0f;
            // The minimum wins over the room, so a member may stick out. For one that is not
            // controlled, the minimum is its preferred size, so it is not cut down to the room.
            var size = MathF.Max(
                Minimum(member, axis),
                fills ? Room(axis) : MathF.Min(Room(axis), Preferred(member, axis))
            );
            Place(member, axis, AlignedInset(axis, size), size);
        }
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlChildWidth : ControlChildHeight;

    /// <summary>
    /// A fitted member is given its fitted size here even without control, since the queue does not
    /// apply the fitter to members that a group places.
    /// </summary>
    private float Preferred(UIRect member, Axis axis) =>
        Controls(axis) || LayoutSizes.IsFitted(member, axis)
            ? LayoutSizes.Preferred(member, axis)
            : member.Size.On(axis);

    private float Minimum(UIRect member, Axis axis) =>
        Controls(axis) ? LayoutSizes.Minimum(member, axis) : Preferred(member, axis);

    /// <summary>
    /// Expanding raises the weight to at least 1; a larger weight set on the member itself still
    /// counts.
    /// </summary>
    private float Flexibility(UIRect member, Axis axis)
    {
        var expands = axis == Axis.Horizontal ? ExpandChildWidth : ExpandChildHeight;
        return MathF.Max(LayoutSizes.Flexibility(member, axis), expands ? 1f : 0f);
    }
}
