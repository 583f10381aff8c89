/*
 * Passes animation, sorting, clipping and lives from the holder on to its element, bonus and
 * blocker layers. RouteToFront gives a call to the blocker alone when there is one, and otherwise
 * falls through to RouteToAll, which skips empty slots. Selection, side bounces and the end of a
 * fall also set the state that OnUpdate hands to the layers, and the OnBaseView callbacks settle
 * it when a motion is over. The gravity shift goes past the layers and moves their parent,
 * PushTrans.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views;

public sealed partial class M3ElementView
{
    /// <summary>
    /// Not registered with the holder's tweens, so KillAllTweens has to kill it by name.
    /// </summary>
    private Sequence? shiftSequence;

    public void SetSelected(bool selected)
    {
        OffEmotion();
        var (changing, settled) = selected
            ? (ViewState.IdleToSelect, ViewState.Selected)
            : (ViewState.SelectToIdle, ViewState.Idle);
        // A repeated call finds either the transition or its end state and returns, so a selection
        // under way is not restarted.
        if (state == changing || state == settled)
            return;
        // Set before the layers are told, so that a layer finishing at once through
        // OnBaseViewSelectionFinished is not overwritten with the transition state.
        state = changing;
        RouteToFront(view => view.ChangeSelection(selected));
    }

    public void AnimateFall()
    {
        OffEmotion();
        RouteToFront(view => view.AnimateFall());
        SetFallShadowsShown(false);
    }

    public void AnimateFallEnd()
    {
        state = ViewState.Idle;
        // The choice is made per layer: with no blocker, the element may play its landing while
        // the bonus goes straight to idle.
        RouteToFront(view =>
        {
            if (view.HaveFallEnd)
                view.AnimateFallEnd();
            else
                view.AnimateIdle(fromStart: false);
        });
        SetFallShadowsShown(true);
    }

    public void AnimateSideBounce(bool left, bool end, bool big)
    {
        OffEmotion();
        // Stays a slide state until OnBaseViewSlideBounceFinished returns it to Idle.
        state = left ? ViewState.SlideLeft : ViewState.SlideRight;
        RouteToFront(view => view.AnimateSideBounce(left, end, big));
    }

    /// <summary>Nudges the layers along a direction. Each key of the curve is a step: its time how long, its value how far out.</summary>
    public void AnimateGravityShift(M3Direction direction, float delay, Curve? curve)
    {
        if (curve is not { Keys.Count: > 0 })
            return;

        shiftSequence = new Sequence().AppendInterval(delay);
        var moved = Vector3.Zero;
        foreach (var key in curve.Keys)
        {
            // Key values are distances from the start, but the tween moves by a difference, so the
            // distance already covered is taken off. Values 0.2, -0.1 and 0 along the direction
            // give steps of 0.2, -0.3 and 0.1. A curve that does not end on 0 leaves PushTrans
            // displaced.
            var target = direction.ToVector3() * key.Value;
            shiftSequence.Append(PushTrans.TweenLocalPositionBy(target - moved, key.Time));
            moved = target;
        }
    }

    /// <summary>
    /// Needs an element layer; the bonus is optional, and a blocker is not told.
    /// </summary>
    public void AnimateElementDestroy(float duration)
    {
        elemView!.AnimateDestroy(duration);
        bonusView?.AnimateDestroy(duration);
    }

    public void AnimateIdleScale() => RouteToFront(view => view.AnimateIdleScale());

    public void AnimateInteractiveAction() => RouteToFront(view => view.AnimateInteractiveAction());

    // Every element that lands bounces, so this goes without a closure of its own.
    public void AnimateFallBounce(Vector3 scale, float duration)
    {
        // Keeps the rule of RouteToFront, so a change there belongs here too.
        var (elem, bonus, blocker) = (elemView, bonusView, blockerView);
        if (blocker is not null)
        {
            blocker.AnimateFallBounce(scale, duration);
            return;
        }
        elem?.AnimateFallBounce(scale, duration);
        bonus?.AnimateFallBounce(scale, duration);
    }

    public void AnimateSlideRotation(float angle, float duration) =>
        RouteToFront(view => view.AnimateSlideRotation(angle, duration));

    public void AnimateSwap(float duration) => RouteToFront(view => view.AnimateSwap(duration));

    /// <summary>
    /// Only one layer shakes: the blocker if present, else the element. A bonus is left out.
    /// </summary>
    public void AnimateElementNoAction() => (blockerView ?? elemView)?.AnimateNoAction();

    // Every move and fall sets it as it starts and ends, so this goes without a closure of its own.
    public void SetSortOrder(int order)
    {
        var (elem, bonus, blocker) = (elemView, bonusView, blockerView);
        elem?.SetSortOrder(order);
        bonus?.SetSortOrder(order);
        blocker?.SetSortOrder(order);
    }

    public void ChangeLayerToBonusMergeTarget() => RouteToAll(view => view.ChangeLayerToBonusMergeTarget());

    public void ChangeSortLayerToBoosterDamaged() => RouteToAll(view => view.ChangeSortLayerToBoosterDamaged());

    public void ResetSortLayers() => RouteToAll(view => view.ResetSortLayer());

    /// <summary>
    /// Goes to covered layers as well, so an element under a blocker darkens with it.
    /// </summary>
    public void AnimateDarklight(Color color, float duration) =>
        RouteToAll(view => view.AnimateDarklight(color, duration));

    public void AnimateTeleportOut(float duration) => RouteToAll(view => view.AnimateTeleportOut(duration));

    public void AnimateTeleportIn(float duration) => RouteToAll(view => view.AnimateTeleportIn(duration));

    public void AnimateSpawn(float duration)
    {
        var (elem, bonus, blocker) = (elemView, bonusView, blockerView);
        elem?.AnimateSpawn(duration);
        bonus?.AnimateSpawn(duration);
        blocker?.AnimateSpawn(duration);
    }

    public void ClipTo(SceneObject? space, Rect? area) => RouteToAll(view => view.ClipTo(space, area));

    public void AnimateBlockerDamageTo(int lives) => blockerView?.AnimateDamageTo(lives);

    /// <summary>
    /// The layer that is picked must exist. Only the element's lives are remembered, and that
    /// happens before its layer is told.
    /// </summary>
    public void UpdateElemLives(int lives, bool onElem)
    {
        if (onElem)
            RememberLives(lives);
        (onElem ? elemView : bonusView)!.UpdateLives(lives);
    }

    /// <summary>The lives and timer that the holder's counters show, before it has a layer to tell.</summary>
    public void RememberLives(int lives) => (ShownLives, ShownTimer) = (lives, elementData?.timerValue ?? 0);

    /// <summary>
    /// The number is kept even with no blocker layer to show it.
    /// </summary>
    public void UpdateBlockerLives(int lives)
    {
        ShownBlockerLives = lives;
        blockerView?.UpdateLives(lives);
    }

    public void ShowBonusIcon(M3ElementKind bonus, bool isHorizontal) => elemView?.ShowBonusIcon(bonus, isHorizontal);

    public void ForceIdleAction() => elemView?.ForceIdleAction();

    public void SetElementViewSortLayer(string layer) => elemView?.TryChangeLayerTo(layer);

    public void SetBlockerViewSortLayer(string layer) => blockerView?.TryChangeLayerTo(layer);

    public void ResetElementViewSortLayer() => elemView?.ResetSortLayer();

    /// <summary>A blocker takes the call alone, so what it holds stays still.</summary>
    private void RouteToFront(Action<M3BaseView> call)
    {
        if (blockerView is null)
            RouteToAll(call);
        else
            call(blockerView);
    }

    private void RouteToAll(Action<M3BaseView> call)
    {
        // The three layers are read before the first call, so a call that swaps a layer does not
        // change who is reached in this pass.
        foreach (var layer in (ReadOnlySpan<M3BaseView?>)[elemView, bonusView, blockerView])
        {
            if (layer is not null)
                call(layer);
        }
    }

    private void SetFallShadowsShown(bool shown)
    {
        // Hiding and showing share this test, so a shadow that a fall leaves alone is not switched
        // on at its end. Under a blocker both shadows stay as they are.
        if (blockerView is not null || elemView is not { HaveShadow: true, HideShadowOnFall: true })
            return;
        shadow?.SetShown(shown);
        elemView.shadowRenderer?.SetShown(shown);
    }
}
