namespace Zentor.Board.Engine;

/// <summary>Where the engine stands in a level: preparing it, waiting for a move, playing one out, or ending it.</summary>
public enum M3GameState
{
    None = -1,
    Unknown = 0,
    Preparing = 1,
    PlayerTurn = 2,
    TurnAnimation = 3,
    TurnProcess = 4,
    TurnEnd = 5,
    TurnChecking = 6,
    Win = 7,
    Lose = 8,
    RouletteStart = 20,
    RouletteGenerate = 21,
    RouletteStop = 22,
    RouletteTest = 23,
    PrelevelOverlay = 24,
}
