namespace Zentor.Board.Engine;

// Which elements can be drawn into a chain, and which may follow which.
public sealed partial class M3EngineLine
{
    /// <summary>Stands for a chain of any length, when searching for a move.</summary>
    public const int AnyChainLength = -1;

    public static bool IsElementBlockerSelectable(M3ElementBlocker blocker) =>
        blocker.elemBlockerKind is not (M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly);

    public static bool IsElementBlockerDamageable(M3ElementBlocker blocker) => true;

    public static float AbstractDistance(Position from, Position to) =>
        new Vector2(to.Column - from.Column, to.Row - from.Row).Length();

    public bool IsElementSelectable(M3Element elem) =>
        (
            elem.kind == M3ElementKind.Marble
            || M3DataHelper.KindIsBonus(elem.kind)
            || M3DataHelper.KindIsEvoBomb(elem.kind)
        )
        && (elem.blocker is null || IsElementBlockerSelectable(elem.blocker))
        && !IsHeldByClouds(elem);

    public bool ElementCanBeSelectedFrom(M3Element elem, M3Element? previous, int selectedCount)
    {
        if (!IsElementSelectable(elem) || (previous is not null && !IsElementSelectable(previous)))
            return false;

        // A single bonus can only start a chain, and nothing can follow it.
        if (previous is null || M3DataHelper.KindIsBonus(elem.kind))
            return selectedCount <= 0;
        if (
            M3DataHelper.KindIsBonus(previous.kind)
            || !ConnectionCanBeCreatedFromTo(elem.row, elem.col, previous.row, previous.col, checkWalls: true)
        )
            return false;

        var (isBomb, followsBomb) = (M3DataHelper.KindIsEvoBomb(elem.kind), M3DataHelper.KindIsEvoBomb(previous.kind));
        return isBomb || followsBomb ? isBomb && followsBomb : ColorsConnect(elem.color, previous.color);
    }

    /// <summary>Whether a line can step from (lR, lC) to (r, c). Where walls count, it cannot step diagonally.</summary>
    public bool ConnectionCanBeCreatedFromTo(int r, int c, int lR, int lC, bool checkWalls)
    {
        if (Math.Abs(r - lR) > 1 || Math.Abs(c - lC) > 1)
            return false;
        if (!checkWalls)
            return true;
        if (r == lR)
            return !HasWall(new Position(r, Math.Max(c, lC)), Position.Left);
        return c == lC && !HasWall(new Position(Math.Max(r, lR), c), Position.Up);
    }

    public bool CellCanBeConnectedFrom(M3Cell cell, M3Cell previous, bool checkWalls) =>
        ConnectionCanBeCreatedFromTo(cell.row, cell.col, previous.row, previous.col, checkWalls);

    public bool HasWall(Position position, Position direction) =>
        GetWall(position.Row, position.Column, direction) is not null;

    /// <summary>The elements around the target that may follow it in a chain, row by row, up to a limit.</summary>
    public List<M3Element> GetSelectableNeighborsForElement(M3Element target, int limit)
    {
        List<M3Element> neighbors = [];
        foreach (var position in BlockAround(target))
        {
            if (neighbors.Count >= limit)
                break;
            if (
                GetElementAt(position, false) is { } element
                && element != target
                && ElementCanBeSelectedFrom(element, target, AnyChainLength)
            )
                neighbors.Add(element);
        }

        return neighbors;
    }

    /// <summary>The cells around the target that a line can step to. Walls count on the live board only.</summary>
    public List<M3Cell> GetConnectableNeighborCellsForCell(
        M3Cell target,
        ICollection<M3Cell>? availableCells = null,
        M3Cell?[,]? cellsBoard = null
    )
    {
        var checkWalls = cellsBoard is null || cellsBoard == cells;
        List<M3Cell> neighbors = [];
        foreach (var position in BlockAround(target))
        {
            if (
                GetCellAt(position, cellsBoard: cellsBoard) is { } cell
                && cell != target
                && availableCells?.Contains(cell) != false
                && CellCanBeConnectedFrom(cell, target, checkWalls)
            )
                neighbors.Add(cell);
        }

        return neighbors;
    }

    private static PositionEnumerable BlockAround(M3Entity center) =>
        new(center.row - 1, center.row + 1, center.col - 1, center.col + 1);

    private static bool ColorsConnect(M3Color first, M3Color second) =>
        first != M3Color.None
        && second != M3Color.None
        && (first == second || first == M3Color.Chameleon || second == M3Color.Chameleon);

    private bool IsHeldByClouds(M3Element element) => eatenByCloudsElements.ContainsValue(element);
}
