namespace Zentor.Board.Engine;

/// <summary>What the player of a tier can run out of.</summary>
public enum M3LimitKind
{
    None = 0,
    Turn = 1,
    Time = 2,
}
