/*
 * Serves levels from one document that holds the packs as members. A subclass names the document
 * through MainLevels, whose container also keeps the parsed content, so the property must return
 * the same instance each time or the document is loaded again. GetLevel and Levels load on demand
 * and block the caller; PreloadAsync fills the same container beforehand.
 */
namespace Zentor.Board.Model.Sources;

/// <summary>A source whose levels all lie in one collection document.</summary>
public abstract class LevelsManager : LevelsManagerBase
{
    public abstract LevelsContainer MainLevels { get; }

    public MatchLevelsModel Levels => EnsureMainLevelsLoaded();

    public static MatchLevelsModel EnsureLevelsLoaded(LevelsContainer container) =>
        container.Levels ??= LevelsUtils.LoadLevels(container.Location, container.Name);

    public static async Task EnsureLevelsLoadedAsync(LevelsContainer container) =>
        container.Levels ??= await LevelsUtils.LoadLevelsAsync(container.Location, container.Name);

    public MatchLevelsModel EnsureMainLevelsLoaded() => EnsureLevelsLoaded(MainLevels);

    public override Task PreloadAsync() => EnsureLevelsLoadedAsync(MainLevels);

    public override M3LevelModel GetLevel(string packName, int index)
    {
        // Only a known pack name touches Levels, so an unknown one throws before anything is
        // loaded.
        var pack = packName switch
        {
            DefaultPack => Levels.Default,
            "puzzle" => Levels.Puzzle,
            "lotd" => Levels.LevelOfTheDay,
            "goldenRush" => Levels.GoldenRush,
            "roulette" => Levels.Roulette,
            _ => throw new ArgumentOutOfRangeException(nameof(packName)),
        };
        // A pack absent from the document counts as empty, so even index 0 fails as out of range
        // and not as a null reference.
        return (pack ?? [])[index];
    }

    /// <summary>Where a collection document lies, and its content once that is loaded.</summary>
    public sealed record LevelsContainer(LevelLocation Location, string Name)
    {
        public MatchLevelsModel? Levels { get; set; }
    }
}
