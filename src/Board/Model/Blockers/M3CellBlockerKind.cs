namespace Zentor.Board.Model.Blockers;

/// <summary>A layer on a cell, under its element.</summary>
public enum M3CellBlockerKind
{
    None = 0,
    Snow = 1,
    Honey = 2,
}
