namespace Zentor.PlayerData.Levels;

/// <summary>The rules that depend on where a level came from.</summary>
public static class LevelTypeExtension
{
    public static bool LoseCostsLives(this LevelType type) => type == LevelType.MainFlow;
}
