/*
 * Plans on mainFlow how a heart half steps along its way, joins its partner or bumps into
 * something. Pieces of the way live in m_heartLineViews under their line. A piece that is used up
 * leaves that map as soon as the step is planned, while its view stays on screen, held by the
 * callbacks that later fade and return it. The moves of the halves themselves are not made here,
 * only their animations, highlights and sort orders.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;
using Zentor.Board.Views.Hearts;
using Zentor.Board.Visualizer.Effects.Pieces;

namespace Zentor.Board.Visualizer;

// Heart halves stepping toward each other along their way.
public sealed partial class DravikMatchVisualizer
{
    public const string HeartLineViewName = "HeartLine";

    private const float HeartTailLagSeconds = 0.04f;
    /// <summary>
    /// Added to both ends of the tail's path, so the tail runs parallel to the step.
    /// </summary>
    private const float HeartTailLift = 0.4f;

    /// <summary>Keeps two steps that meet at one flow time in their order.</summary>
    private const float HeartStepGapSeconds = 0.01f;
    private const int HeartBumpRowLift = 3;

    public void CreateHeartWayView(M3HeartsLine line) => CreateHeartWayViewInternal(line);

    /// <summary>
    /// Goes by the type of the view's main layer, not by the element's kind.
    /// </summary>
    public bool HasHalfHeartView(M3Element element) => MainLayerOf<M3HalfHearthView>(element) is not null;

    /// <summary>Shows a half's step from the end of the way to the next piece. The engine moves the half itself.</summary>
    public void AnimateHeartSwap(
        M3Element moveHeartElem,
        M3HeartsLine targetLine,
        M3HeartsLine endLine,
        float delay,
        M3Direction turnDirection,
        Vector3 targetPos,
        Vector3 fromPos
    )
    {
        // Looked up once, while planning. Without a view the half's own animations are skipped,
        // but the way still changes.
        var half = MainLayerOf<M3HalfHearthView>(moveHeartElem);
        // Leaving the map now frees the line's key for a new piece, while the old view can still
        // be faded later.
        m_heartLineViews.Remove(endLine, out var leftPiece);

        // The piece stepped on becomes the way's end: a new one fades in over it, in the new shape.
        var newEnd = m_heartLineViews.Remove(targetLine, out var oldTarget)
            ? CreateHeartWayViewInternal(targetLine)
            : null;
        // The new piece exists from planning on, so it must be transparent until its fade starts
        // at the delay.
        newEnd?.body.Color = Color.White.WithAlpha(0f);

        mainFlow.InsertCallback(
            delay,
            () =>
            {
                half?.AnimateSwap(turnDirection);
                FadeOutHeartWays(HeartSwapAnimDuration, leftPiece, oldTarget);
                newEnd?.SetViewAlignment(targetLine.alignment);
                newEnd?.AnimateHeartWayFade(HeartSwapAnimDuration, true);
            }
        );

        var moveDelay = delay + HeartSwapMoveDelay;
        ShowHeartTailEffect(moveDelay + HeartTailLagSeconds, fromPos, targetPos, turnDirection, HeartSwapMoveDuration);
        mainFlow.InsertCallback(
            moveDelay,
            () => half?.AnimateHeartHighlight(HeartSwapMoveDuration, true, HeartSwapMoveDuration / 2f)
        );
        // The fade starts at the delay and lasts HeartSwapAnimDuration, so the old pieces go just
        // as it ends.
        mainFlow.InsertCallback(delay + HeartSwapAnimDuration, () => RemoveHeartWay(leftPiece, oldTarget));
    }

    /// <summary>Shrinks away and regrows the element that trades places with a half, and answers when that is over.</summary>
    public float AnimateHeartSwapScale(M3Element elem, float scaleDur, float scaleDelay)
    {
        // With a delay of 1 and a duration of 0.2, the element shrinks from 1 to 1.2, regrows from
        // 1.21, and the answer is 1.41.
        var regrowDelay = scaleDelay + scaleDur + HeartStepGapSeconds;
        mainFlow.InsertCallback(scaleDelay, () => GetElementView(elem)?.AnimateFallBounce(Vector3.Zero, scaleDur));
        mainFlow.InsertCallback(regrowDelay, () => GetElementView(elem)?.AnimateFallBounce(Vector3.One, scaleDur));
        return regrowDelay + scaleDur;
    }

    /// <summary>Joins the halves, and answers when their views go.</summary>
    /// <param name="mHR">The moving half's row before its move.</param>
    public float AnimateHeartConnect(
        bool isHead,
        M3Element moveHeartElem,
        M3Element pairedElem,
        M3HeartsLine targetLine,
        M3HeartsLine endLine,
        float delay,
        int mHR,
        M3Direction turnDirection
    )
    {
        var moving = MainLayerOf<M3HalfHearthView>(moveHeartElem);
        // Taken from the moving element's flowDelay and not from the delay passed in. The gap puts
        // the removal after whatever ends at flowDelay: 2 gives 2.01.
        var endTime = moveHeartElem.flowDelay + HeartStepGapSeconds;
        var touchDelay = delay + HeartConnectDynamicMoveDelay;
        m_heartLineViews.Remove(endLine, out var leftPiece);
        m_heartLineViews.Remove(targetLine, out var targetPiece);

        mainFlow.InsertCallback(delay, () => moving?.AnimateConnectDynamic(turnDirection, isHead));
        // Without a view for the waiting half there is no highlight and no fade of the way, but
        // the removals below still run.
        if (MainLayerOf<M3HalfHearthView>(pairedElem) is { } waiting)
        {
            // Rows grow down the screen. A half coming down from row 3 to row 4 goes behind the
            // waiting one; one that moves up or sideways goes in front.
            var front = mHR < moveHeartElem.row ? waiting : moving;
            // Takes the order of the cell one column to the right of the meeting cell.
            var frontOrder = GetSortOrderForElementAtRow(moveHeartElem.row, moveHeartElem.col + 1);
            mainFlow.InsertCallback(
                touchDelay,
                () =>
                {
                    front?.SetSortOrder(frontOrder);
                    moving?.AnimateHeartHighlight(HeartConnectDynamicMoveDuration, false, 0f);
                    waiting.AnimateHeartHighlight(HeartConnectDynamicMoveDuration, false, 0f);
                    FadeOutHeartWays(M3HalfHearthView.ConnectWayRemoveDuration, leftPiece, targetPiece);
                }
            );
            // The waiting half plays the opposite part: if the moving one is the head, this one is
            // not.
            mainFlow.InsertCallback(
                delay + M3HalfHearthView.ConnectStaticDelay,
                () => waiting.AnimateConnectStatic(!isHead)
            );
        }

        // Planned outside the branch above, because the pieces have already left the map and
        // nothing else here would return them.
        mainFlow.InsertCallback(
            touchDelay + M3HalfHearthView.ConnectWayRemoveDuration,
            () => RemoveHeartWay(leftPiece, targetPiece)
        );
        mainFlow.InsertCallback(
            endTime,
            () =>
            {
                RemoveM3ElementView(moveHeartElem);
                RemoveM3ElementView(pairedElem);
            }
        );
        return endTime;
    }

    /// <summary>Bumps the half at row mHR and column mHC into an element of row r, which does not give way.</summary>
    public void AnimateHeartDamage(
        M3Element heartElement,
        int r,
        float delay,
        int mHR,
        int mHC,
        M3Direction turnDirection
    )
    {
        if (MainLayerOf<M3HalfHearthView>(heartElement) is not { } half)
            return;

        // The half is lifted only when it stands in the element's row or a later one. From row 5
        // into row 4 it is sorted as if in row 8; from row 3 into row 4 it keeps its order.
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                half.AnimateDamage(turnDirection);
                if (mHR >= r)
                    half.SetSortOrder(GetSortOrderForElementAtRow(mHR + HeartBumpRowLift, mHC));
            }
        );
        mainFlow.InsertCallback(
            delay + M3HalfHearthView.DamageHighlightDelay,
            () =>
                half.AnimateHeartHighlight(
                    M3HalfHearthView.DamageHighlightInDuration,
                    true,
                    M3HalfHearthView.DamageHighlightOutDuration
                )
        );
        // Puts back the order of the half's own cell, whether or not it was lifted.
        mainFlow.InsertCallback(
            delay + HeartDamageAnimDuration,
            () => half.SetSortOrder(GetSortOrderForElementAtRow(mHR, mHC))
        );
    }

    /// <summary>
    /// Skips null pieces and those whose layer is not a heart view, so callers can pass the results
    /// of failed lookups.
    /// </summary>
    private static void FadeOutHeartWays(float duration, params ReadOnlySpan<M3ElementView?> pieces)
    {
        foreach (var piece in pieces)
            (piece?.elemView as M3HalfHearthView)?.AnimateHeartWayFade(duration, false);
    }

    /// <summary>
    /// Null means that no layer was spawned or that it is of another type; in the second case the
    /// holder is still registered and shown.
    /// </summary>
    private M3HalfHearthView? CreateHeartWayViewInternal(M3HeartsLine line)
    {
        if (Spawn(ElementsConfig.HeartLineView, HeartLineViewName) is not { } layer)
            return null;

        // Overwrites the entry for this line, so a caller that replaces a piece must take the old
        // one out first, as AnimateHeartSwap does.
        var view = m_heartLineViews[line] = SpawnHolder(line, elementsContainer);
        view.SetElemView(layer, HeartLineViewName, ElementsConfig.HeartPathOffset, Vector3.Zero);
        view.SetSortOrder(SortOrderOf(line));
        var piece = layer as M3HalfHearthView;
        piece?.SetViewAlignment(line.alignment);
        view.Show(true);
        // Comes after Show, so that the object ends up inactive while BuildsUnseen is set.
        // ShowBoardAtRest finds it again through the map.
        KeepUnseenWhileBuilding(view);
        return piece;
    }

    /// <summary>Returns pieces that were taken out of the way's map when their removal was planned.</summary>
    private void RemoveHeartWay(params ReadOnlySpan<M3ElementView?> pieces)
    {
        foreach (var piece in pieces)
        {
            if (piece is not null)
                RemoveM3ViewTransform(piece);
        }
    }

    private void ShowHeartTailEffect(float delay, Vector3 fromPos, Vector3 toPos, M3Direction dir, float duration)
    {
        var lift = Vector3.UnitY * HeartTailLift;
        if (CreateEffect<M3HearthTailView>(EffectsNames.HeartTail, fromPos + lift) is not { } tail)
            return;

        // The tail is made while planning, so a scale of zero keeps it out of sight until Show.
        tail.body.Object.LocalScale = Vector3.Zero;
        mainFlow.InsertCallback(delay, () => tail.Show(dir, duration));
        // The move ends one step gap before the duration given to Show is over.
        mainFlow.Insert(delay, tail.Object.TweenLocalPosition(toPos + lift, duration - HeartStepGapSeconds));
    }
}
