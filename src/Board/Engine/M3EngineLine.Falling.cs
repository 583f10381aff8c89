namespace Zentor.Board.Engine;

// Falls along gravity and through portals.
public sealed partial class M3EngineLine
{
    private readonly Queue<M3Cell> _fallTargets = [];
    private readonly Stack<(M3Cell Cell, DropData Drop)> _fallPath = [];

    public static bool IsElementBlockerMovable(M3ElementBlocker? blocker) =>
        blocker?.elemBlockerKind
            is not (M3ElementBlockerKind.Chain or M3ElementBlockerKind.Vine or M3ElementBlockerKind.Jelly);

    public static bool IsElementCanFallDown(M3Element elem) =>
        !elem.kind.IsMulticellFillerKind() && elem.kind.IsCanFallDown() && IsElementBlockerMovable(elem.blocker);

    public bool IsElementCanFallDown(M3Element elem, int targetRow, int targetCol) =>
        elem.kind.IsMulticellKind() ? CanMulticellElementFall(elem, targetRow, targetCol) : IsElementCanFallDown(elem);

    public List<M3Cell>? GetFallFromCells(int targetRow, int targetColumn) =>
        flowConfigBoard.At(new Position(targetRow, targetColumn))?.FallFrom;

    /// <summary>The cell that an element falls into next, which under some rules lies beyond a hole.</summary>
    public M3Cell? GetFallTargetCell(M3Cell origin) =>
        matchStrategy.GetNextCell(origin.row, origin.col, origin.gravity.ToVector2());

    public M3Cell? GetGravityTargetCell(M3Cell origin) => GetCellAt(origin.Position + origin.gravity);

    private bool FallElements()
    {
        var moved = false;
        while (_fallTargets.TryDequeue(out var target))
            moved |= PullColumnInto(target);
        Array.Clear(possibleMulticellElementsToFall);
        return moved;
    }

    /// <summary>Fills a cell, then the cell that this emptied, and so on upstream.</summary>
    private bool PullColumnInto(M3Cell target)
    {
        var moved = false;
        while (FindFallPath(target) is { } element)
        {
            target = CellOf(element);
            FollowFallPath(element);
            moved = true;
            if (elements[target.row, target.col] is not null)
                break;
        }
        return moved;
    }

    /// <summary>
    /// Finds the element that comes into a cell, past any bonuses that stay put, and records its way.
    /// </summary>
    private M3Element? FindFallPath(M3Cell target)
    {
        _fallPath.Clear();

        // A path longer than the board has cells is going round a ring of bonuses.
        while (_fallPath.Count < cells.Length && FindElementToDrop(target) is { } drop)
        {
            // A big souvenir may have filled a queued cell since; only its own pieces can follow it there.
            if (_fallPath.Count == 0 && IsTakenFrom(drop.Element, target))
                return null;

            _fallPath.Push((target, drop));
            if (!matchStrategy.IsDropShouldSkipBonus(drop.Element.row, drop.Element.col))
                return drop.Element;
            target = CellOf(drop.Element);
        }

        if (matchStrategy.IsSlideAllowed() && flowConfigBoard[target.row, target.col] is not null)
            _slideTargets.Add(target);
        return null;
    }

    private bool IsTakenFrom(M3Element element, M3Cell cell) =>
        elements[cell.row, cell.col] is { } occupant && occupant != element && !element.kind.IsMulticellKind();

    private void FollowFallPath(M3Element element)
    {
        var isBlock = element.kind.IsMulticellKind();
        if (!isBlock)
            TakeOffBoard(element);

        while (_fallPath.TryPop(out var step))
        {
            if (isBlock)
                DropMulticellElement(element, step.Cell.Position - element.Position);
            else
                DropElementTo(element, step.Cell.row, step.Cell.col, step.Drop.DropType, updateArray: false);
            element.animationGravity = step.Drop.Gravity;
        }

        elements[element.row, element.col] = element;
        element.justDropped = true;
    }

    private DropData? FindElementToDrop(M3Cell target)
    {
        // The cloud opens first, or an element arriving by portal would take its place for good.
        if (elements[target.row, target.col] is { kind: M3ElementKind.Clouds })
        {
            if (OpenCloudAt(target) is { } released && IsDropAllowed(released, target))
                return new DropData(released, target.gravity, M3DropType.kDown);
        }
        return FindElementToTeleport(target) ?? FindElementUpstream(target);
    }

    private DropData? FindElementToTeleport(M3Cell target) =>
        OpenPortalInto(target) is { cell: { } entrance } portal
        && (portal.direction == entrance.gravity || portal.direction == M3Direction.None)
        && elements[entrance.row, entrance.col] is { justDropped: false } element
        && IsElementCanFallDown(element, target.row, target.col)
            ? new DropData(element, entrance.gravity, M3DropType.kTeleport)
            : null;

    private DropData? FindElementUpstream(M3Cell target)
    {
        if (flowConfigBoard[target.row, target.col] is not { } flow)
            return null;

        foreach (var source in flow.FallFrom)
        {
            var element = OpenCloudAt(source);
            if (element is not null && IsDropAllowed(element, target))
                return new DropData(element, source.gravity, M3DropType.kDown);

            // A block that cannot enter this cell leaves a mark, so that the cell below can still ask for it.
            var marked = possibleMulticellElementsToFall[source.row, source.col];
            if (marked is null && element is not null && element.kind.IsMulticellKind())
                possibleMulticellElementsToFall[target.row, target.col] = element;
            if (marked is not null && IsDropAllowed(marked, target))
            {
                possibleMulticellElementsToFall[target.row, target.col] = null;
                return new DropData(marked, CellOf(marked).gravity, M3DropType.kDown);
            }
        }
        return null;
    }

    private bool IsDropAllowed(M3Element element, M3Cell target) =>
        !element.justDropped
        && IsElementCanFallDown(element, target.row, target.col)
        && !HasWallBetween(element, target.Position);

    /// <summary>The entrance of the portal that feeds a cell, unless a wall shuts it or it serves a conveyor.</summary>
    private M3Portal? OpenPortalInto(M3Cell target) =>
        target.portalExit?.pair is { } entrance && !isPortalBelongToConveyor(target) && !HasWallBetweenPortals(target)
            ? entrance
            : null;

    private bool isPortalBelongToConveyor(M3Cell cell) =>
        cell.portalExit?.pair is { cell: { } entrance } portal
        && conveyors[entrance.row, entrance.col]?.direction == portal.direction;
}
