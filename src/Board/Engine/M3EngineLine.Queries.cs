namespace Zentor.Board.Engine;

// Small questions about the board, and the plainest changes to it.
public sealed partial class M3EngineLine
{
    /// <summary>The timing that asks for a blocker whatever lives it has left.</summary>
    private const float WheneverTiming = -1f;

    /// <summary>The cell at a position of the window, on the live board unless another is given.</summary>
    public M3Cell? GetCellAt(int row, int col, bool getNoCell = false, M3Cell?[,]? cellsBoard = null) =>
        IsInWindow(row, col) && (cellsBoard ?? cells)[row, col] is { } cell && (getNoCell || !cell.isNoCell)
            ? cell
            : null;

    public M3Cell? GetCellAt(Position position, bool getNoCell = false, M3Cell?[,]? cellsBoard = null) =>
        GetCellAt(position.Row, position.Column, getNoCell, cellsBoard);

    public M3Conveyor? GetConveyorAt(int row, int col) => IsInWindow(row, col) ? conveyors[row, col] : null;

    /// <summary>The mist on a cell, if it still has lives at that flow time; a timing of -1 does not ask.</summary>
    public M3CellDynamicBlocker? GetCellDynamicBlockerAt(int row, int col, float timing) =>
        GetCellAt(row, col, getNoCell: true)?.dynamicBlocker is { } blocker
        && (timing == WheneverTiming || blocker.GetLivesAtTiming(timing, false) > 0)
            ? blocker
            : null;

    public int GetCellCount() => cells.Filled().Count(cell => !cell.isNoCell);

    public List<M3Element> GetAllBombsOnField() =>
        [.. elements.Filled().Where(element => M3DataHelper.KindIsEvoBomb(element.kind))];

    public ElementEnumerable<M3Element> EnumerateBeforeDamageElements() =>
        new(startRow, endRow, startCol, endCol, elementsBeforeDamage);

    public ElementEnumerable<M3Conveyor> EnumerateConveyors() => new(startRow, endRow, startCol, endCol, conveyors);

    /// <summary>Whether an element shows its colour by a tint; marbles have sprites of their own for it.</summary>
    public bool IsNeedColorTint(M3ElementKind kind, M3Color color) =>
        kind != M3ElementKind.Marble
        && color != M3Color.None
        && (matchStrategy.IsElementHasColor(kind) || KeepsGivenColor(kind));

    /// <summary>Another of the tier's colours, or the same one when the tier has no other.</summary>
    public M3Color GetRandomAllowedColorExcept(M3Color color) =>
        colors.Count > 1 ? colors.GetRandomExcept(color, M3EngineRandom.Instance) : colors[0].Value;

    public M3Color GetRandomAllowedWeightedColor(HashSet<M3Color> exceptColors) =>
        colors.GetRandomWeighted(exceptColors, M3EngineRandom.Instance);

    /// <summary>Puts the element on a cell. The place it came from is left for the caller to fill or clear.</summary>
    public void SetElementPosition(M3Element element, int newRow, int newColumn)
    {
        (element.row, element.col) = (newRow, newColumn);
        elements[newRow, newColumn] = element;
    }

    public void SwapElementsPositions(M3Element element1, M3Element element2)
    {
        var (row, col) = (element1.row, element1.col);
        SetElementPosition(element1, element2.row, element2.col);
        SetElementPosition(element2, row, col);
    }

    internal bool IsInWindow(int row, int col) => row >= startRow && row <= endRow && col >= startCol && col <= endCol;

    /// <summary>The rules never draw a colour for these, but they go by the one that they were given.</summary>
    private static bool KeepsGivenColor(M3ElementKind kind) =>
        kind is M3ElementKind.IceBomb or M3ElementKind.TransformerColorizedBlocker;
}
