namespace Zentor.Board.Views.Cells;

/// <summary>The sides of the board's used rectangle that an open cell lies on, or that a hole lies beyond.</summary>
public readonly record struct CellEdges(bool Left = false, bool Right = false, bool Top = false, bool Bottom = false)
{
    public static CellEdges Of(Position cell, bool isOpen, Position first, Position last)
    {
        var inset = isOpen ? 1 : 0;
        return new(
            cell.Column < first.Column + inset,
            cell.Column > last.Column - inset,
            cell.Row < first.Row + inset,
            cell.Row > last.Row - inset
        );
    }
}
