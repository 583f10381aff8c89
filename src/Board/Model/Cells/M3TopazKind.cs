namespace Zentor.Board.Model.Cells;

/// <summary>What hides under the cell blockers: a topaz lies still, a worm crawls back under cover.</summary>
public enum M3TopazKind
{
    None = 0,
    Topaz = 1,
    Worm = 2,
}
