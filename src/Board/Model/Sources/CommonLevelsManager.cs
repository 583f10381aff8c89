/*
 * Serves levels from one packaged collection, leaving loading and pack lookup to LevelsManager.
 */
namespace Zentor.Board.Model.Sources;

/// <summary>The source over the packaged collection document.</summary>
public sealed class CommonLevelsManager : LevelsManager
{
    public override LevelsContainer MainLevels { get; } = new(LevelLocation.Resources, "Levels/MatchLevels");

    /// <summary>
    /// GetLevel runs before the task exists, so its exceptions reach the caller directly and a
    /// first load blocks.
    /// </summary>
    public override Task<M3LevelModel?> GetLevelAsync(string packName, int index) =>
        Task.FromResult<M3LevelModel?>(GetLevel(packName, index));
}
