namespace Zentor.Board.Model.Cells;

/// <summary>One end of a portal.</summary>
public sealed class M3Portal
{
    public M3Cell? cell;
    public bool isEnter;
    public M3Portal? pair;

    /// <summary>The way in which elements enter or leave through this end.</summary>
    public M3Direction direction = M3Direction.None;

    // The entry cell and the target cell as the level file names them.
    public int row = -1;
    public int col = -1;
    public int tRow = -1;
    public int tCol = -1;

    public M3Portal() { }

    /// <summary>An unlinked copy: it lies on no cell and has no other end.</summary>
    public M3Portal(M3Portal portal)
    {
        (row, col, tRow, tCol) = (portal.row, portal.col, portal.tRow, portal.tCol);
        direction = portal.direction;
    }

    public void Config(M3PortalModel model) =>
        (row, col, tRow, tCol) = (model.Row, model.Column, model.TargetRow, model.TargetColumn);

    /// <summary>Makes this the entry end on one cell, and gives it a new exit end on another.</summary>
    public void Link(M3Cell entryCell, M3Direction enterDirection, M3Cell exitCell, M3Direction exitDirection)
    {
        cell = entryCell;
        isEnter = true;
        direction = enterDirection;
        pair = new M3Portal
        {
            cell = exitCell,
            pair = this,
            direction = exitDirection,
        };
        entryCell.portalEnter = this;
        exitCell.portalExit = pair;
    }

    public void Reset()
    {
        cell = null;
        pair = null;
        isEnter = false;
        direction = M3Direction.None;
    }

    /// <summary>The record of the whole portal. Ask its entry end.</summary>
    public M3PortalModel ToModel()
    {
        if (cell is null || pair?.cell is not { } target)
            throw new InvalidOperationException("A portal needs both of its ends on the board to be saved.");

        return new M3PortalModel
        {
            Row = cell.row,
            Column = cell.col,
            TargetRow = target.row,
            TargetColumn = target.col,
            EnterDirection = direction,
            ExitDirection = (target.portalExit ?? pair).direction,
        };
    }
}
