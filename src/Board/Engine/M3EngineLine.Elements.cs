namespace Zentor.Board.Engine;

// Finding elements on the board, and taking them off it.
public sealed partial class M3EngineLine
{
    /// <summary>
    /// The element at a position of the window: the one there now, or the one there before this damage cycle.
    /// </summary>
    public M3Element? GetElementAt(int row, int col, bool beforeDamage = false) =>
        IsInWindow(row, col) ? (beforeDamage ? elementsBeforeDamage : elements).At(new Position(row, col)) : null;

    public M3Element? GetElementAt(Position position, bool beforeDamage = false) =>
        GetElementAt(position.Row, position.Column, beforeDamage);

    public ElementEnumerable<M3Element> EnumerateElements() => new(startRow, endRow, startCol, endCol, elements);

    public PositionEnumerable EnumerateCoordinates() => new(startRow, endRow, startCol, endCol);

    public M3Element? GetFirstM3ElementByKind(M3ElementKind kind) => EnumerateElementsOfKind(kind).FirstOrDefault();

    public M3Element? GetFirstM3ElementByColor(M3Color color) =>
        EnumerateElements().FirstOrDefault(element => element.color == color);

    /// <summary>The neighbouring cells in the given directions that no wall shuts off.</summary>
    public IEnumerable<M3Cell> GetCellsInDirection(int row, int column, IEnumerable<Position> directions)
    {
        foreach (var direction in directions)
        {
            if (GetCellAt(new Position(row, column) + direction) is { } cell && GetWall(row, column, direction) is null)
                yield return cell;
        }
    }

    public static bool IsElementCanBeTargetOfLadybug(M3Element elem) => IsFreeMarble(elem);

    public static bool IsElementCanBeSwappedByShell(M3Element elem) => IsFreeMarble(elem);

    private static bool IsFreeMarble(M3Element element) => element is { kind: M3ElementKind.Marble, blocker: null };

    /// <summary>The cell under something that is known to be on the board.</summary>
    private M3Cell CellOf(M3Entity entity) => cells[entity.row, entity.col]!;

    private Vector3 LocalPositionOf(M3Entity entity) => visualizer.GenerateM3Position(entity.row, entity.col);

    /// <summary>The board-local point at which a kind of element is seen to break on a cell.</summary>
    private Vector3 BreakPointOf(M3Entity place, M3ElementKind kind) =>
        LocalPositionOf(place) + Vector3.UnitY * BoardConfig.ElementsConfig.GetDestroyOffset(kind);

    /// <summary>Empties the element's cell, unless something else has taken it already.</summary>
    private void TakeOffBoard(M3Element element)
    {
        if (elements[element.row, element.col] == element)
            elements[element.row, element.col] = null;
    }

    /// <summary>Takes the element off the board and keeps others out of its cell until a flow time.</summary>
    private void TakeOffBoard(M3Element element, float cellFreeAt)
    {
        TakeOffBoard(element);
        SetCellMinDelay(element.row, element.col, cellFreeAt, isAoE: false);
    }

    private void RemoveViewAt(float delay, M3Element element) =>
        mainFlow.InsertCallback(delay, () => visualizer.TryRemoveM3ElementViewForElem(element));

    private static void SetReadyAt(M3Element element, float delay) =>
        element.flowDelay = element.selectionAvailableDelay = delay;
}
