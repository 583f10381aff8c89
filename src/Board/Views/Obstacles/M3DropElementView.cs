using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>An element that has to be brought down and out of the board.</summary>
public class M3DropElementView : AnimatedView
{
    public SpriteRenderer body { get; set; } = null!;

    protected override bool HasFallBounce => true;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animator.TryPlay(IdleAnimName);
    }
}
