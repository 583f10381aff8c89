namespace Zentor.PlayerData.Levels;

/// <summary>Where a level came from.</summary>
public enum LevelType
{
    /// <summary>From the editor, a test or the command line.</summary>
    Custom,
    MainFlow,
}
