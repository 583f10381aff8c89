namespace Zentor.Board.Model.Cells;

/// <summary>What must not be placed on a cell.</summary>
[Flags]
public enum ProtectionKind
{
    None = 0,
    NoPlace = 1,
    Prebooster = 2,
    CellBlocker = 4,
    DynamicCellBlocker = 8,
    ElementBlocker = 16,
    Element = 32,
    Modificator = 64,
}
