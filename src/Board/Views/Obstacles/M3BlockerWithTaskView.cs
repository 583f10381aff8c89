using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A safe that only a finished goal opens: hits merely rattle it.</summary>
public sealed class M3BlockerWithTaskView : AnimatedView
{
    public SpriteRenderer body { get; set; } = null!;

    public override void AnimatePseudoDamage() => Animator.TryReplay(DamageAnimName);
}
