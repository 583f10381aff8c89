namespace Zentor.Board.Engine.Regions;

/// <summary>The cells of a board, as the region and path searches see them.</summary>
public interface IBoardWindow
{
    M3Cell?[,] cells { get; }

    /// <summary>The positions of the part of the grid that is in play.</summary>
    PositionEnumerable Window { get; }

    /// <summary>Null outside the window and where the board has a hole.</summary>
    M3Cell? CellAt(Position position);
}
