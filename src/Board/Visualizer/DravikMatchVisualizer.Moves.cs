using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer;

// Plain moves, the shuffle's whirl and the crawl of worms.
public sealed partial class DravikMatchVisualizer
{
    private const int SpiralRowLift = 8;

    /// <summary>A move to a point of board space, for the caller to place.</summary>
    public Tween? CreateElementMoveTween(
        M3Element element,
        float duration,
        Vector3 target,
        int row,
        Ease ease,
        bool changeSortOrder
    )
    {
        if (GetElementView(element) is not { } view)
            return null;

        var move = view.Object.TweenLocalPosition(target, duration).SetEase(ease);
        if (!changeSortOrder)
            return move;

        return move.OnStart(() => view.SetSortOrder(GetSortOrderForElementAtRow(row, element.col) + MovingSortLift))
            .OnComplete(() => view.SetSortOrder(GetSortOrderForElementAtRow(row, element.col)));
    }

    public Routine? StartSpiralMoveRoutine(M3Element element, float duration, Vector3 target, int row, Ease ease) =>
        GetElementView(element) is { } view
            ? StartRoutine(SpiralMove(element, view, duration, target, row, ease))
            : null;

    /// <summary>Lets a worm crawl from its cell along a path of at least one cell.</summary>
    public void MoveTopazView(float delay, M3Cell topazCell, IReadOnlyList<M3Cell> path)
    {
        var origin = m_cellViews[topazCell];
        if (origin.topazView is not { } worm)
            return;

        // Between cells it stays on the board, where a refit moves it along and a reset finds it.
        origin.topazView = null;
        worm.Object.SetParent(cellsContainer, keepWorldPlacement: true);

        var crawl = new Sequence();
        foreach (var cell in path)
            crawl.Append(worm.Object.TweenLocalPosition(CenterOf(cell), SwapDuration).SetEase(SwapEase));

        var destination = m_cellViews[path[^1]];
        crawl.OnComplete(() =>
        {
            worm.Object.SetParent(destination.Object, keepWorldPlacement: true);
            destination.topazView = worm;
        });
        mainFlow.Insert(delay, crawl);
    }

    private IEnumerator SpiralMove(
        M3Element element,
        M3ElementView view,
        float duration,
        Vector3 target,
        int row,
        Ease ease
    )
    {
        view.SetSortOrder(GetSortOrderForElementAtRow(row + SpiralRowLift, element.col));
        foreach (var position in new Spiral(view.Object).Toward(target))
        {
            view.Object.LocalPosition = position;
            yield return null;
            if (GetElementView(element) != view)
                yield break;
        }

        view.SetSortOrder(GetSortOrderForElementAtRow(row, element.col));
        if (CreateElementMoveTween(element, duration, target, row, ease, changeSortOrder: false) is null)
            EngineLog.Warning("NO TWEEN");
    }
}
