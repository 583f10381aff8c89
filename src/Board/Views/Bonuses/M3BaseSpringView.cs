using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Bonuses;

/// <summary>The line bonus, which lies along a row or a column.</summary>
public class M3BaseSpringView : AnimatedView
{
    protected override bool HasFallBounce => true;

    public virtual void SetHor(bool isHor, bool animate) { }
}
