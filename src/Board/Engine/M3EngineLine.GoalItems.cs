/*
 * Answers questions about goals without changing the board. IsElementForTask decides by goal kind:
 * cover goals are passed to IsCellForTask, souvenirs to a search up the fall path, molds to the
 * counters still open, and a kind with no rule and no matching element kind throws. The counting
 * methods read the live group lists, which shrink as groups leave the board, so their answers hold
 * only for the moment of the call.
 */
using static Zentor.Board.Model.Kinds.M3TaskKind;

namespace Zentor.Board.Engine;

// Which elements and cells a goal is after, and how many of them are left.
public sealed partial class M3EngineLine
{
    /// <summary>Whether hitting the element brings a goal nearer.</summary>
    public bool IsElementForTask(M3Element element, bool hasHoney, M3TaskKind type, M3Task? task) =>
        type switch
        {
            MarbleOne or MarbleTwo or MarbleThree => element.color == task?.color,
            Snow or Topaz or Worm => IsCellForTask(CellOf(element), hasHoney, type),
            Souvenir => IsElementForSouvenirTask(element),
            Honey => CellOf(element).blocker is null && (hasHoney || !IsElementDamagingCellBlocker(element)),
            Hearts => element is M3HeartsElem or M3HeartPair,
            Cupcake or MatchAround => element.kind == type.ToElementKind() && element.lives > 0,
            Ice => element.kind == M3ElementKind.IceCube
                || element.blocker?.elemBlockerKind == M3ElementBlockerKind.Ice,
            Vine => element.IsBlockedByVine(),
            ColorChanger => element.Modifiers.ContainsKey(M3ModifierKind.ColorChanger),
            Mold => IsElementForAnyMold(element),
            None or FooDummy or PseudoMarble or (>= TetrisS and <= TetrisLine) => false,
            _ when type.ToElementKind(throwOnFail: false) is not M3ElementKind.None and var kind => element.kind
                == kind,
            _ => throw new NotImplementedException($"Not defined element check for task {type}"),
        };

    /// <summary>
    /// A cover with 0 lives no longer counts, even while it is still attached to the cell. Goals
    /// that are about elements get false here.
    /// </summary>
    public static bool IsCellForTask(M3Cell cell, bool hasHoney, M3TaskKind type) =>
        type switch
        {
            Snow or Topaz or Worm => cell.blocker is { lives: > 0 } cover && cover.cellBlockerKind.ToTaskKind() == type,
            Honey => hasHoney && cell.blocker is null,
            _ => false,
        };

    /// <summary>
    /// The cell is tested as well because a cover can lie on a cell that holds no element.
    /// </summary>
    public bool HasTaskInCell(M3Cell cell, bool hasHoney, M3TaskKind type, M3Task task) =>
        (GetElementAt(cell.Position) is { } element && IsElementForTask(element, hasHoney, type, task))
        || IsCellForTask(cell, hasHoney, type);

    /// <summary>
    /// A souvenir counts for itself only while a blocker holds it. Otherwise the element that
    /// counts is the one next downstream of a souvenir.
    /// </summary>
    public bool IsElementForSouvenirTask(M3Element target) =>
        (IsSouvenir(target.kind) && target.blocker is not null) || IsElementUnderSouvenir(target);

    /// <summary>Whether the first element upstream of this one is a souvenir.</summary>
    public bool IsElementUnderSouvenir(M3Element target)
    {
        var start = CellOf(target);
        Stack<M3Cell> fallPath = [];
        AdvanceFallPath(start, fallPath);
        // Empty cells are walked through and the first element met decides. With an empty cell and
        // then a souvenir upstream the answer is true; with a marble between them it is false,
        // since only the marble is in the way of the souvenir. Where a cell has several feeders,
        // the one pushed last is followed first.
        while (fallPath.TryPop(out var cell))
        {
            if (GetElementAt(cell.Position) is { } above)
                return IsSouvenir(RootKindOf(above));
            if (cell != start)
                AdvanceFallPath(cell, fallPath);
        }
        return false;
    }

    public bool IsElementForAnyMold(M3Element target)
    {
        // The element's own kind goes first; its blocker is asked only when that gives None. None
        // matches no counter, but a souvenir counter can still accept the element.
        var kind = target.kind.ToMoldKindOrNone(target.color);
        if (kind == M3MoldKind.None && target.blocker is { } blocker)
            kind = blocker.elemBlockerKind.ToMoldKind();
        return counterMolds.Exists(counter =>
            (kind != M3MoldKind.None && counter.targetKind == kind)
            || (counter.targetKind == M3MoldKind.Souvenir && IsElementForSouvenirTask(target))
        );
    }

    /// <summary>
    /// How much the elements of a kind are worth to their goal: their lives, for kinds that count by lives.
    /// </summary>
    public int GetElementsOnFieldCountByKind(M3ElementKind kind)
    {
        // Three elements with 2, 1 and 3 lives give 6 when the kind counts by lives, and 3
        // otherwise.
        var byLives = BoardConfig.ElementsConfig.IsTaskCountLives(kind);
        return EnumerateElementsOfKind(kind).Sum(element => byLives ? element.lives : 1);
    }

    /// <summary>
    /// Pieces at 0 lives stay in their group until the whole group breaks, so they have to be
    /// filtered out.
    /// </summary>
    public int CountRemainingCupcakeElements() => cupcakes.Sum(group => group.Count(piece => piece.lives > 0));

    public int CountRemainingMatchAroundLives() => matchAroundGroups.Sum(group => group.Sum(piece => piece.lives));

    public int CountRemainingCherries() => cherries.Count;

    /// <summary>
    /// Exactly one open counter with one item to go; two counters with one each give false.
    /// </summary>
    public bool IsMoldsCloseToComplete() => counterMolds is [{ targetCount: 1 }];

    /// <summary>
    /// Tests the other goals only. The state of the given goal has no say, and with no goals the
    /// answer is true.
    /// </summary>
    public bool CheckOnlyOneTaskIsunfinished(M3TaskKind kind) =>
        Tasks.All(goal => goal.Key == kind || goal.Value.IsFinished);

    /// <summary>
    /// A null feeder list pushes nothing, which is how the search ends at the top of a path.
    /// </summary>
    private void AdvanceFallPath(M3Cell cell, Stack<M3Cell> fallPath) =>
        GetFallFromCells(cell.row, cell.col)?.ForEach(fallPath.Push);
}
