/*
 * Moves elements sideways into empty cells once it is clear that nothing will fall there.
 * SlideElements works through the collected targets: FindSlideInto picks a source,
 * SomeElementsWillFallTo can veto the slide, and SlideElement carries it out. Each vacated cell is
 * queued as a fall target, so that the fall step can fill it. The search lists are shared fields
 * that are cleared before each search, so two searches must not overlap.
 */
namespace Zentor.Board.Engine;

// Diagonal slides into cells that nothing can reach by falling.
public sealed partial class M3EngineLine
{
    private readonly List<M3Cell> _slideTargets = [];
    private readonly List<M3Cell> _upstreamToSearch = [];
    private readonly HashSet<M3Cell> _upstreamSeen = [];

    /// <summary>
    /// Multicell fillers are refused because they are parts of a larger piece, and one part cannot
    /// slide off alone.
    /// </summary>
    public static bool IsElementCanSlideDown(M3Element elem) =>
        !elem.kind.IsMulticellFillerKind() && elem.kind.IsCanSlideDown() && IsElementBlockerMovable(elem.blocker);

    /// <summary>The cell at an offset that is written for gravity Down, if it shares the origin's gravity.</summary>
    public M3Cell? GetSlideTargetCell(M3Cell origin, Int2 vector) =>
        GetCellAt(origin.Position + (Position)origin.gravity.Rotate(vector)) is { } cell
        && cell.gravity == origin.gravity
            ? cell
            : null;

    private bool SlideElements()
    {
        var moved = false;
        foreach (var target in _slideTargets)
        {
            // The cheap test for a source comes first. It also proves that the target has a flow
            // entry, which the upstream search relies on.
            if (FindSlideInto(target) is not var (from, slideType) || SomeElementsWillFallTo(target))
                continue;
            SlideElement(from, target, slideType);
            _fallTargets.Enqueue(from);
            moved = true;
        }
        _slideTargets.Clear();
        return moved;
    }

    private (M3Cell From, M3DropType Type)? FindSlideInto(M3Cell target)
    {
        if (elements[target.row, target.col] is not null || flowConfigBoard[target.row, target.col] is not { } flow)
            return null;

        var left = SlideFrom(flow.LeftSlideFrom, M3DropType.kSlideLeft);
        var right = SlideFrom(flow.RightSlideFrom, M3DropType.kSlideRight);
        // Left goes first unless the cell last gave by a left slide and last received by one too.
        // After such a cell takes from the right, lastInsideFallIsLeft becomes true and left is
        // first again. The other side is still used if the preferred one has nothing.
        return target is { lastSideFallIsLeft: true, lastInsideFallIsLeft: false } ? right ?? left : left ?? right;

        (M3Cell, M3DropType)? SlideFrom(M3Cell? from, M3DropType type) =>
            from is not null && CanSlide(from, target) ? (from, type) : null;
    }

    /// <summary>
    /// An element that has just dropped is refused, so one that slid cannot slide again until its
    /// mark is cleared.
    /// </summary>
    private bool CanSlide(M3Cell fromCell, M3Cell targetCell) =>
        elements[fromCell.row, fromCell.col] is { justDropped: false } element
        && IsElementCanSlideDown(element)
        && !HasWallBetween(fromCell, targetCell.Position);

    private void SlideElement(M3Cell fromCell, M3Cell targetCell, M3DropType slideType)
    {
        var element = elements[fromCell.row, fromCell.col]!;
        DropElementTo(element, targetCell.row, targetCell.col, slideType, updateArray: true);
        // The giving cell records its side here and the receiving cell the opposite value below;
        // FindSlideInto reads both to alternate sides.
        fromCell.lastSideFallIsLeft = slideType == M3DropType.kSlideLeft;
        targetCell.lastInsideFallIsLeft = slideType != M3DropType.kSlideLeft;
        element.justDropped = true;
        element.animationGravity = fromCell.gravity;
    }

    /// <summary>Whether the first thing upstream of a cell will still come to it, so that a slide must wait.</summary>
    private bool SomeElementsWillFallTo(M3Cell target)
    {
        if (target.hasSpawner)
            return true;

        _upstreamToSearch.Clear();
        _upstreamSeen.Clear();
        // Each source goes to the front, so the last one in FallFrom is searched first.
        foreach (var source in flowConfigBoard[target.row, target.col]!.FallFrom)
        {
            if (!HasWallBetween(source, target.Position))
                _upstreamToSearch.Insert(0, source);
        }

        while (_upstreamToSearch is [var cell, ..])
        {
            _upstreamToSearch.RemoveAt(0);
            // The first element met settles the answer, even with other cells left to search: a
            // movable one is worth waiting for, a fixed one lets the slide go ahead.
            if (elements[cell.row, cell.col] is { } element)
                return IsElementCanFallDown(element);
            if (cell.hasSpawner)
                return true;
            SearchUpstreamOf(cell);
        }
        return false;
    }

    // Falls and portals are followed before slides.
    private void SearchUpstreamOf(M3Cell cell)
    {
        if (flowConfigBoard[cell.row, cell.col] is { } flow)
        {
            foreach (var source in flow.FallFrom)
                SearchNeighbour(source, index: 0);
            SearchNeighbour(flow.LeftSlideFrom, _upstreamToSearch.Count);
            SearchNeighbour(flow.RightSlideFrom, _upstreamToSearch.Count);
        }
        // Put in front after the falls, so the portal's entrance is the next cell searched. It is
        // looked up even for a cell without a flow entry.
        if (OpenPortalInto(cell)?.cell is { } entrance && _upstreamSeen.Add(entrance))
            _upstreamToSearch.Insert(0, entrance);

        void SearchNeighbour(M3Cell? source, int index)
        {
            // The wall is tested before the cell is marked as seen, so a cell walled off from here
            // can still be reached another way. The mark keeps loops in the flow from running
            // forever.
            if (source is not null && !HasWallBetween(source, cell.Position) && _upstreamSeen.Add(source))
                _upstreamToSearch.Insert(index, source);
        }
    }
}
