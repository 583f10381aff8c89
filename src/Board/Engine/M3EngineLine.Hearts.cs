/*
 * Moves the two halves of a heart towards each other in two stages. HitHeartHalf passes a hit to
 * the heart while damage is dealt, and HeartsTurn later plays the waiting hits one by one, each as
 * a HeartStep from one way point to the next. What stands ahead decides whether the half swaps
 * with it, joins its other half, strikes it or stays put. A heart's wayPoints, the elemWays grid
 * and the positions of the halves describe the same path, so a step has to change them together.
 */
using Quorvel.Platform.Tweens;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// Hearts: each hit moves one half a step along the way to the other, through whatever stands between.
public sealed partial class M3EngineLine
{
    private const float HeartRestSeconds = 0.1f;
    private const float HeartPauseSeconds = 0.01f;

    private readonly HashSet<M3Element> _heartHalvesHit = [];

    /// <summary>
    /// The order of the cases matters: a blocker is looked at before the kind, so an iced Souvenir
    /// gives Damage where a bare one gives PseudoDamage.
    /// </summary>
    public static HeartTurnAction HeartActionTypeForElement(M3Element? elem) =>
        elem switch
        {
            null => HeartTurnAction.Swap,
            { blocker: not null } => HeartTurnAction.Damage,
            { kind: Heart or HeartPair } => HeartTurnAction.Connect,
            { kind: Souvenir or BigSouvenir or IceBomb or Granite or ImmortalBush } => HeartTurnAction.PseudoDamage,
            { kind: StaticGranite or BlockerWithTask or SnowGenerator } => HeartTurnAction.PseudoDamage,
            _ => HeartTurnAction.Damage,
        };

    private static M3HeartsElem? HeartOf(M3Element half) => half is M3HeartPair pair ? pair.main : half as M3HeartsElem;

    /// <summary>A half moves once in a damage cycle, however often it is hit.</summary>
    private void HitHeartHalf(M3Element half, float delay)
    {
        // Set on repeated hits too. Add answers false for a half already in the set, so such a hit
        // only adjusts the timing; the set must be emptied before the half can move again.
        half.flowDelay = delay;
        if (_heartHalvesHit.Add(half))
            HeartOf(half)?.AddDamage(delay, isHead: half.kind == Heart);
        else
            HeartOf(half)?.SetMinDamageTimings(delay);
    }

    /// <summary>Plays the hits that the hearts have taken, and answers whether that changed anything.</summary>
    private bool HeartsTurn()
    {
        var acted = false;
        // Walks a copy, because JoinHeart removes the heart from the list. The |= still plays the
        // remaining hearts once one has acted.
        foreach (var heart in hearts.ToArray())
            acted |= PlayHeartHits(heart);
        return acted;
    }

    private bool PlayHeartHits(M3HeartsElem heart)
    {
        var moved = false;
        // Needs a waiting hit and two way points, one to leave and one to enter. Joining over the
        // last two leaves one, which ends the loop.
        while (heart is { delayedDamage: [var hit, ..], wayPoints.Count: >= 2 })
        {
            // Taken off before any check, so a hit that can't be played is used up and the loop is
            // sure to end.
            heart.delayedDamage.RemoveAt(0);
            var step = new HeartStep(heart, hit);
            if (!visualizer.HasHalfHeartView(step.Half))
                continue;

            var ahead = GetElementAt(step.To.Position);
            // PseudoDamage and the half of another heart match no case here: the hit is spent and
            // the half stays where it is.
            switch (HeartActionTypeForElement(ahead))
            {
                case HeartTurnAction.Swap:
                    AdvanceHeart(step);
                    moved = true;
                    break;
                case HeartTurnAction.Connect when ahead == step.OtherHalf:
                    JoinHeart(step);
                    moved = true;
                    break;
                case HeartTurnAction.Damage:
                    // Its other hits wait until the damage cycle has dealt with what is in the way.
                    BumpWithHeart(step);
                    // True although the half stayed put, since new damage has been added to the
                    // board.
                    return true;
            }
        }
        return moved;
    }

    private void AdvanceHeart(HeartStep step)
    {
        var half = step.Half;
        // Sets the half's Position to the new cell, so the write to elements at the end lands
        // there and not in the cell it left.
        LeaveWayPoint(step, step.Start + visualizer.HeartSwapAnimDuration);
        var (from, to) = (LocalPositionOf(step.From), LocalPositionOf(step.To));
        visualizer.AnimateHeartSwap(half, step.To, step.From, step.Start, step.Direction, to, from);
        MoveOnTimeline(
            half,
            to,
            step.Start + visualizer.HeartSwapMoveDelay,
            visualizer.HeartSwapMoveDuration,
            Ease.InOutSine
        );
        half.flowDelay += HeartRestSeconds;
        // The index is looked up after the old way point is gone, as the removal may shift it.
        step.Heart.CalcAlignmentForLineAt(step.Heart.wayPoints.IndexOf(step.To));
        elements[half.row, half.col] = half;
    }

    private void JoinHeart(HeartStep step)
    {
        var (half, other) = (step.Half, step.OtherHalf);
        // The halves meet only when both are ready: with a step at 1.2 and the other half busy
        // until 1.5, the joining starts at 1.5.
        var start = MathF.Max(step.Start, other.flowDelay);
        LeaveWayPoint(step, start + visualizer.HeartConnectDynamicDuration);
        MoveOnTimeline(
            half,
            LocalPositionOf(half),
            start + visualizer.HeartConnectDynamicMoveDelay,
            visualizer.HeartConnectDynamicMoveDuration,
            Ease.InSine
        );
        half.flowDelay += HeartPauseSeconds;

        var end = visualizer.AnimateHeartConnect(
            step.IsHead,
            half,
            other,
            step.To,
            step.From,
            start,
            step.From.row,
            step.Direction
        );
        // Worked out while the other half is still on the board; the callback keeps the value.
        var position = match3Container.ToWorld(BreakPointOf(other, other.kind));
        mainFlow.InsertCallback(end + HeartPauseSeconds, () => ui.ShowHeartOutEffect(M3Camera, position));
        OnElementDestroy(step.Heart, M3DamageType.HeartsDestroyReason, end + ui.GetHeartAnimationDuration());

        CellOf(other).flowDelay = end;
        TakeOffBoard(other);
        // LeaveWayPoint has cleared the way under the moving half, and this clears the last one.
        // Neither half is put back into elements.
        elemWays[other.row, other.col] = null;
        hearts.Remove(step.Heart);
    }

    private void LeaveWayPoint(HeartStep step, float cellFreeAt)
    {
        // Runs while the half still has its old position; Position changes last.
        TakeOffBoard(step.Half);
        elemWays[step.From.row, step.From.col] = null;
        step.Heart.wayPoints.Remove(step.From);
        CellOf(step.From).flowDelay = cellFreeAt;
        step.Half.Position = step.To.Position;
    }

    private void BumpWithHeart(HeartStep step)
    {
        var half = step.Half;
        visualizer.AnimateHeartDamage(half, step.To.row, step.Start, half.row, half.col, step.Direction);
        // The half keeps its cell and way points. It is busy until the animation ends, while the
        // obstacle is hit earlier or later by its own delay, HeartDamageTimingDelay.
        half.flowDelay = step.Start + visualizer.HeartDamageAnimDuration + HeartPauseSeconds;
        var hitTime = step.Start + visualizer.HeartDamageTimingDelay;
        AddDamage(new M3Damage(step.To.Position, hitTime, M3DamageType.HeartsHit) { Source = half.Position });
    }
}
