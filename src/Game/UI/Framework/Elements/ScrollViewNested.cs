using Quorvel.Platform.Input;
using Quorvel.Platform.UI.Controls;

namespace Zentor.UI.Framework.Elements;

/// <summary>A scroll view that hands drags across its own direction to the views around it.</summary>
public class ScrollViewNested : ScrollView
{
    private bool _passToParent;

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        DoForParents<IPotentialDragHandler>(parent => parent.OnPotentialDrag(pointer));
        base.OnPotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Delta);
        _passToParent = !Horizontal && travel.X > travel.Y || !Vertical && travel.X < travel.Y;
        if (_passToParent)
            DoForParents<IBeginDragHandler>(parent => parent.OnBeginDrag(pointer));
        else
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (_passToParent)
            DoForParents<IDragHandler>(parent => parent.OnDrag(pointer));
        else
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (_passToParent)
            DoForParents<IEndDragHandler>(parent => parent.OnEndDrag(pointer));
        else
            base.OnEndDrag(pointer);
        _passToParent = false;
    }

    /// <summary>Hands the action to every component of that kind on every ancestor, not only the nearest.</summary>
    public void DoForParents<T>(Action<T> action)
        where T : class
    {
        for (var parent = Object.Parent; parent is not null; parent = parent.Parent)
            parent.GetAll<T>().ForEach(action);
    }
}
