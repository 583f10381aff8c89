namespace Zentor.Board.Engine;

/// <summary>Why a level was lost.</summary>
public enum M3LoseReasone
{
    None = -1,
    Unknown = 0,
    OutOfLimit = 1,
    NoTurnsAvailable = 2,
    CheatLoose = 3,
}
