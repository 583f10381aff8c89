namespace Zentor.Board.Model.Cells;

/// <summary>What travels along a way.</summary>
public enum M3WayEntityKind
{
    None = -1,
    HeartWay = 0,
}
