/*
 * Runs a there-and-back move of the push transform beside the squash from the base class, both
 * starting at time zero of one sequence. At the defaults, gravity (0, -1, 0) gives a dip of 0.1.
 */
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>A landing squash that also dips along gravity and comes back.</summary>
public sealed class ScalePivotMoveBounceTween : ScalePivotBounceTween
{
    public float MoveOffsetMultiplier { get; set; } = 0.1f;
    public float MoveDuration { get; set; } = 0.1f;

    public override Sequence Create(M3ElementView view, Vector3 gravity) =>
        base.Create(view, gravity)
            .Insert(
                0f,
                view.PushTrans.TweenPositionBy(gravity * MoveOffsetMultiplier, MoveDuration).SetLoops(2, LoopType.Yoyo)
            );

    public override float GetDuration() => MathF.Max(base.GetDuration(), MoveDuration);
}
