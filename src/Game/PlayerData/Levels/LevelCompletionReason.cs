namespace Zentor.PlayerData.Levels;

/// <summary>How a level ended.</summary>
public enum LevelCompletionReason
{
    None,

    /// <summary>The game was closed with the level open. Giving up inside the game is a loss.</summary>
    Exit,
    Win,
    Lose,
}
