/*
 * Puts the movements of falling, sliding and landing pieces on mainFlow, the shared timeline of
 * the turn. A method here looks up the element's view, stops or answers null if there is none, and
 * then schedules work at a flow time. AnimateFallEnd is the entry to a landing: it chooses between
 * the slide and the fall bounce, and these choose between a hard and a soft tween. Bounce tweens
 * go through PlayAt, which keeps them outside the flow's length. The spawn and jump methods
 * instead return a tween that the caller must place.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Engine;
using Zentor.Board.Views;
using Zentor.Board.Visualizer.TweenFactories;

namespace Zentor.Board.Visualizer;

// Falls, slides and landings.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>A view on its way into a cell is drawn over the rows that it passes.</summary>
    private const int MovingSortLift = 5 * OrdersPerRow;
    /// <summary>
    /// The limit is inclusive: a slide of 4 cells still gets the small side bounce, one of 5 the
    /// big one.
    /// </summary>
    private const int LongestSmallSlideCells = 4;
    private const string NoBounceViewWarning = "No view for fall bounce";

    public void AnimateSlide(M3Element element, M3DropType dropType, float delay)
    {
        // The view is looked up when the slide is scheduled and captured by the callback, so a
        // view registered later for the same element is not picked up.
        if (GetElementView(element) is not { } view)
            return;

        // The element leans back from the way it goes.
        var leansLeft = dropType != M3DropType.kSlideLeft;
        // Only kSlideLeft gives a lean to the right with a negative rotation; any other drop type
        // is treated as a slide to the right.
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                view.AnimateSideBounce(leansLeft, false, false);
                view.AnimateSlideRotation(leansLeft ? SlideRotation : -SlideRotation, SlideRotationDuration);
            }
        );
    }

    public void AnimateFalling(M3Element element, float delay, bool fallFromSlide)
    {
        if (GetElementView(element) is not { } view)
            return;

        mainFlow.InsertCallback(
            delay,
            () =>
            {
                // AnimateSlide left the view tilted, so a fall that follows a slide has to turn it
                // back to 0 or it would drop at an angle.
                if (fallFromSlide)
                    view.AnimateSlideRotation(0f, SlideRotationDuration);
                view.AnimateFall();
            }
        );
        // The tween is built now but held until the delay. Without a factory the result is null,
        // which PlayAt ignores.
        PlayAt(delay, tweenFactories?.FallStart?.Create(view, GravityOf(element)));
    }

    /// <summary>Lands the element at its flow delay.</summary>
    public void AnimateFallEnd(M3Element element)
    {
        if (GetElementView(element) is not { } view)
            return;

        // A slide gets two effects at the same moment, the side lean and the slide bounce, while a
        // straight fall gets only the fall bounce.
        if (element.lastDropIsSlide)
        {
            PlayAt(element.flowDelay, CreateSlideLanding(element, view));
            AnimateSlideBounce(element, element.flowDelay);
        }
        else
        {
            AnimateFallBounce(element, element.flowDelay);
        }

        // Shares flowDelay with the bounce, so the view is told of the end of its fall at
        // touchdown and not when the bounce has died down.
        mainFlow.InsertCallback(element.flowDelay, view.AnimateFallEnd);
    }

    /// <summary>
    /// Without a view it logs a warning and skips the sound as well as the bounce.
    /// </summary>
    public void AnimateFallBounce(M3Element element, float delay)
    {
        if (GetElementView(element) is not { } view)
        {
            EngineLog.Warning(NoBounceViewWarning);
            return;
        }

        PlayDropSoundAt(delay, element, slide: false);
        // The force grows with the height of the fall, within 1 and MaxCellsMultiplier. A drop of
        // 0 cells still counts as 1, since a factor of 0 would wipe out the gravity vector and
        // with it the bounce. Hard landings ignore the factor.
        var force = Math.Max(1, Math.Min(element.cellsDropped, MaxCellsMultiplier));
        PlayAt(
            delay,
            LandsHard(element)
                ? tweenFactories?.BlockerFallBounce?.Create(view, GravityOf(element))
                : CreateSoftBounce(view, tweenFactories?.FallBounce, GravityOf(element) * force)
        );
    }

    public void AnimateSlideBounce(M3Element element, float delay)
    {
        if (GetElementView(element) is not { } view)
        {
            EngineLog.Warning("No view for slide bounce");
            return;
        }

        PlayDropSoundAt(delay, element, slide: true);
        // The sides are crossed on purpose of direction: a piece that slid left takes the right
        // bounce, in step with CreateSlideLanding, which also negates lastSlideIsLeft.
        var (soft, hard) = element.lastSlideIsLeft
            ? (tweenFactories?.SlideRightBounce, tweenFactories?.BlockerSlideRightBounce)
            : (tweenFactories?.SlideLeftBounce, tweenFactories?.BlockerSlideLeftBounce);
        var gravity = GravityOf(element);
        // Gravity goes in unscaled here; unlike a fall, a slide does not bounce harder for its
        // length.
        PlayAt(delay, LandsHard(element) ? hard?.Create(view, gravity) : CreateSoftBounce(view, soft, gravity));
    }

    /// <summary>Puts a new element's view at a spawner and answers its drop from there, for the caller to place.</summary>
    public Tween? CreateElementSpawnAnimation(M3Element element, int fromRow, int fromColumn, float duration)
    {
        if (GetElementView(element) is not { } view)
            return null;

        var from = GenerateM3Position(fromRow, fromColumn);
        var to = CenterOf(element);
        // The view jumps to the spawner at the time of the call, before the returned tween starts.
        view.Object.LocalPosition = from;
        // Held back and played from OnStart, so that it begins together with the drop wherever the
        // caller places that.
        var fallStart = tweenFactories?.FallStart?.Create(view, GravityOf(element)).Pause();
        return view
            .Object.TweenLocalPosition(to, duration)
            .SetEase(FallStartEase)
            .OnStart(() =>
            {
                WakeLayerOf(element);
                // The lift is 500, five rows' worth. It and the clip last only for the flight, and
                // OnComplete undoes both, so a new setting made here needs its counterpart there.
                view.SetSortOrder(SortOrderOf(element) + MovingSortLift);
                view.ClipTo(view.Object.Parent, BoardSideOfEntry(from, to));
                view.Show(true);
                view.AnimateSpawn(Timings.DropTime);
                fallStart?.Play();
            })
            .OnComplete(() =>
            {
                view.ClipTo(null, null);
                view.SetSortOrder(SortOrderOf(element));
            });
    }

    /// <summary>The half of board space beyond the edge that a new piece crosses, so that none of it shows outside the frame.</summary>
    private static Rect BoardSideOfEntry(Vector3 spawner, Vector3 entry)
    {
        // Stands in for infinity: the rectangle is bounded only at the edge.
        const float Far = 1e5f;
        // The edge lies halfway between the two centres. With the spawner at Y 3 and the entry
        // cell at Y 1, it is at 2, the step is -2, and the visible half is everything below 2.
        var edge = (spawner + entry) / 2f;
        var step = entry - spawner;
        // The longer component of the step decides the axis, and a tie counts as vertical. A step
        // of zero therefore keeps the upper half.
        return (MathF.Abs(step.Y) >= MathF.Abs(step.X), step.Y < 0f, step.X < 0f) switch
        {
            (true, true, _) => Rect.FromMinMax(new Vector2(-Far, -Far), new Vector2(Far, edge.Y)),
            (true, false, _) => Rect.FromMinMax(new Vector2(-Far, edge.Y), new Vector2(Far, Far)),
            (false, _, true) => Rect.FromMinMax(new Vector2(-Far, -Far), new Vector2(edge.X, Far)),
            (false, _, false) => Rect.FromMinMax(new Vector2(edge.X, -Far), new Vector2(Far, Far)),
        };
    }

    /// <summary>
    /// Answers null when the element has no view, and leaves it to the caller to place the tween.
    /// </summary>
    public Tween? CreateJumpBeforeDropTween(M3Element element, Vector3 target) =>
        GetElementView(element)?.Object.TweenLocalPosition(target, Timings.JumpBeforeFallDuration).SetEase(jumpEase);

    /// <summary>Sends a ripple through the settled elements, to show which way gravity runs.</summary>
    public void ShowGravityEffect()
    {
        const float SettledDelay = 0.1f;
        foreach (var (element, view) in m_elementViews)
        {
            // Skips elements that are not available within 0.1, that stand on no cell or on one of
            // order 0, or that cannot fall. The order sets the wave: a cell of order 3 starts
            // after three times gravityShiftElementDelay.
            if (
                element.selectionAvailableDelay <= SettledDelay
                && GetCellAt(element.row, element.col) is { gravityOrder: not 0 } cell
                && M3EngineLine.IsElementCanFallDown(element)
            )
                view.AnimateGravityShift(cell.gravity, gravityShiftElementDelay * cell.gravityOrder, gravityShiftCurve);
        }
    }

    private static Vector3 GravityOf(M3Element element) => element.animationGravity.ToVector3();

    /// <summary>
    /// Chooses the blocker bounces over the soft ones. Ice on a piece makes it land hard whatever
    /// its kind; a piece without a blocker is judged by kind alone.
    /// </summary>
    private static bool LandsHard(M3Element element) =>
        element.kind
            is M3ElementKind.Box
                or M3ElementKind.Granite
                or M3ElementKind.Fireworks
                or M3ElementKind.IceCube
                or M3ElementKind.HoneyPot
        || element.blocker?.elemBlockerKind == M3ElementBlockerKind.Ice;

    /// <summary>
    /// When the bounce ends, the idle scale takes over. With no factory the duration counts as 0,
    /// so the idle scale still starts, at once.
    /// </summary>
    private static Sequence CreateSoftBounce(
        M3ElementView view,
        TweenFactory_ElementView_Vector3? bounce,
        Vector3 force
    ) =>
        new Sequence()
            .Insert(0f, bounce?.Create(view, force))
            .InsertCallback(bounce?.GetDuration() ?? 0f, view.AnimateIdleScale)
            .SetTarget(view.PushTrans);

    private Sequence CreateSlideLanding(M3Element element, M3ElementView view)
    {
        var leansLeft = !element.lastSlideIsLeft;
        var isBig = element.cellsSlided > LongestSmallSlideCells;
        var landing = Tween.Delayed(0f, () => view.AnimateSideBounce(leansLeft, true, isBig)).SetTarget(view.PushTrans);
        // With no time to turn in, the tilt and its return would fall on the same moment, so only
        // the side bounce remains.
        if (SlideRotationDuration <= 0f)
            return landing;

        var tilt = leansLeft ? SlideBounceRotation1 : -SlideBounceRotation1;
        // The tilt takes one SlideRotationDuration and the way back to upright another, so the
        // view is level again after two.
        return landing
            .InsertCallback(0f, () => view.AnimateSlideRotation(tilt, SlideRotationDuration))
            .InsertCallback(SlideRotationDuration, () => view.AnimateSlideRotation(0f, SlideRotationDuration));
    }

    private void PlayDropSoundAt(float delay, M3Element element, bool slide) =>
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                // The blocker is read when the sound plays, not when it is scheduled, so a blocker
                // lost in between no longer affects the sound.
                if (element.blocker is { } blocker)
                    soundManager.PlayDropSound(blocker.elemBlockerKind, element.kind, slide);
                else
                    soundManager.PlayDropSound(element.kind, slide);
            }
        );

    /// <summary>Starts a tween at a flow time without making the turn wait for its end.</summary>
    private void PlayAt(float delay, Tween? tween)
    {
        if (tween is null)
            return;

        // Without the pause the tween could run before its delay. The flow holds only the
        // callback, which has no length of its own.
        tween.Pause();
        mainFlow.InsertCallback(delay, () => tween.Play());
    }
}
