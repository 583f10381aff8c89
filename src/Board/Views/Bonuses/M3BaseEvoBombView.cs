using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Bonuses;

/// <summary>The bomb bonus, which comes in the power levels 2, 3 and 4.</summary>
public class M3BaseEvoBombView : AnimatedView
{
    protected override bool HasIdleAction => true;

    protected override bool HasFallBounce => true;

    public virtual void SetLvl(int lvl) { }

    public virtual void AnimateCollapse() { }
}
