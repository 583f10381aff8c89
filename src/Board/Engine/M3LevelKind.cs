namespace Zentor.Board.Engine;

/// <summary>The game mode a level is played in.</summary>
public enum M3LevelKind
{
    Unset = -1,
    Main = 0,
    Puzzle = 1,
    LevelOfTheDay = 2,
    GoldenRush = 3,
    Roulette = 10,
    ShuffleTest = 101,
}
