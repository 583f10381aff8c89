namespace Zentor.Board.Model.Levels;

/// <summary>How hard a level is announced to be.</summary>
public enum LevelDifficulty
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
}
