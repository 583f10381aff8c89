namespace Zentor.Board.Model.Blockers;

/// <summary>A layer that moves from cell to cell.</summary>
public enum M3CellDynamicBlockerKind
{
    None = 0,
    Mist = 1,
}
