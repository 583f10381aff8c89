/*
 * Animates two elements trading places, or one element nudged toward a neighbour and back. Each
 * animation is one sequence whose target is this visualizer, and AbandonSwaps relies on that to
 * find and kill them. Positions come from the model, which already holds the new cells when a swap
 * is shown, so views move from where they are to their element's cell.
 */
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;
using Zentor.Board.Visualizer.Effects.Pieces;

namespace Zentor.Board.Visualizer;

// Swaps and refused swaps, which play at once, outside the turn timeline.
public sealed partial class DravikMatchVisualizer
{
    private const string SwapSound = "swap";
    private const int SwapSortLift = 10 * OrdersPerRow;
    private const float FailedSwapReach = 0.1f;
    private const float FailedSwapSeconds = 0.1f;

    /// <summary>Shows two elements trading places, the first over the second. The model has swapped them already.</summary>
    public Sequence SwapElements(M3Element element1, M3Element element2, Action? onComplete)
    {
        var swap = new Sequence();
        if (GetElementView(element1) is { } top)
        {
            AddSwapMove(swap, element1, top, isTop: true);
            // The model has swapped already, so element2's cell is the one that element1 is
            // leaving, and the effect travels along with element1.
            swap.Insert(0f, CreateSwapEffectTween(CenterOf(element2), CenterOf(element1)));
        }

        if (GetElementView(element2) is { } bottom)
            AddSwapMove(swap, element2, bottom, isTop: false);
        return swap.InsertCallback(0f, () => soundManager.PlaySound(SwapSound, 1f))
            .OnComplete(onComplete)
            .SetTarget(this);
    }

    /// <summary>Nudges the element toward a neighbour that it cannot trade places with.</summary>
    public void ShowFailedSwap(M3Element element, Position direction, Action? onComplete)
    {
        // Built before the view check, so that onComplete is attached even when there is no view
        // to nudge.
        var refusal = new Sequence().OnComplete(onComplete).SetTarget(this);
        if (GetElementView(element)?.Object is not { } nudged)
            return;

        // A tenth of the way to the neighbour's centre; the two yoyo loops go out and back, 0.2
        // seconds in all.
        var reach = Vector3.Lerp(nudged.LocalPosition, CenterOf(element.Position + direction), FailedSwapReach);
        refusal.Append(
            nudged.TweenLocalPosition(reach, FailedSwapSeconds).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo)
        );
    }

    /// <summary>Drops the swaps under way, and with them the turns that they would have started.</summary>
    public void AbandonSwaps() => Tween.KillAll(this);

    private void AddSwapMove(Sequence swap, M3Element element, M3ElementView view, bool isTop)
    {
        var side = isTop ? 1 : -1;
        var holder = view.Object;
        // Ten rows' worth of orders up for the first element and down for the second keeps them
        // apart while they cross; the move's completion restores the normal order.
        view.SetSortOrder(SortOrderOf(element) + side * SwapSortLift);

        var move = holder
            .TweenLocalPosition(CenterOf(element), SwapDuration)
            .SetEase(SwapEase)
            .OnComplete(() => view.SetSortOrder(SortOrderOf(element)));
        // Two loops of half the swap's duration bring the scale back to its start just as the move
        // ends. The sign of the change is opposite for the two elements.
        var swell = holder
            .TweenScale(holder.LocalScale + side * SwapScaleDelta, SwapDuration / 2f)
            .SetEase(SwapEase)
            .SetLoops(2, LoopType.Yoyo);
        swap.Insert(0f, move).Insert(0f, swell).InsertCallback(0f, () => view.AnimateSwap(SwapDuration));
    }

    /// <summary>
    /// Null when the effect cannot be created; otherwise the effect is finished as soon as it
    /// arrives.
    /// </summary>
    private EasedTween? CreateSwapEffectTween(Vector3 from, Vector3 to)
    {
        if (CreateEffectNamed(EffectsNames.Swap, from) is not { } effect)
            return null;

        (effect as M3SwapEffect)?.SetMoveDirection(to - from);
        return effect
            .Object.TweenLocalPosition(to, SwapDuration)
            .SetEase(SwapEase)
            .OnComplete(effect.AnimationFinished);
    }
}
