namespace Zentor.Board.Model.Blockers;

/// <summary>What a blocker lies on.</summary>
public enum M3BlockerKind
{
    kNone = 0,
    kCell = 1,
    kElement = 2,
    CellDynamic = 3,
}
