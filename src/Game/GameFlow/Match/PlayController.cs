using Quorvel.Logging;
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Records;
using Zentor.Board.Model.Sources;
using Zentor.GameFlow.Match.Start;
using Zentor.PlayerData;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Rewards;
using Zentor.UI.Themes;

namespace Zentor.GameFlow.Match;

/// <summary>Starts levels from the town and settles their results.</summary>
public sealed partial class PlayController : Asset
{
    public const string AssetPath = "Play Controller";

    /// <summary>As a level index, stands for the first level that the player has not won.</summary>
    public const int NextLevel = -1;

    private const string DefaultPack = "default";

    public PreboosterCollection Preboosters { get; init; } = new();
    public ElementParameters Parameters { get; init; } = new();
    public UnlockQueue BoostersUnlockQueue { get; init; } = new();
    public RewardsConfig RewardsConfig { get; init; } = new();

    /// <summary>The boosts that the level popup offers, in its order.</summary>
    public PreboosterType[] SelectablePreboosters { get; init; } = [];

    public ThemeSelector ThemeSelector { get; init; } = new();
    public LevelBundleVersion LevelBundle { get; init; } = new();

    /// <summary>How many levels the default pack lists; with no pack to read, there is no end to them.</summary>
    internal static int LevelsInPack =>
        AssetLibrary.Load<LevelPackContainer>(AssetLevelsManager.DefaultPackAssetPath)?.Levels.Count ?? int.MaxValue;

    /// <summary>
    /// Whether the player has won every level of the pack, so that no level is left to start; a pack that lists none
    /// or cannot be read has not been won.
    /// </summary>
    internal static bool HasWonEveryLevel(int levelCounter) =>
        LevelsInPack is > 0 and var count && levelCounter >= count;

    private static Profile Profile => UserDataManager.Instance.Profile;
    private static Config Config => ConfigManager.Instance.Config;

    // Written on the thread pool as the level read ahead is checked, and taken on the main thread by the click.
    private static CheckedLevel? _checkedAhead;

    /// <summary>
    /// Null when the pack has no such level, or it cannot be read or played. Beside the level is the one built to check
    /// it, or the first tier's goals if they were found where the level was read ahead.
    /// </summary>
    private static async Task<PlayableLevel?> LoadPlayableLevelAsync(int level)
    {
        try
        {
            var model =
                await ZentorMatchManager.LevelsManager.GetLevelAsync(DefaultPack, level)
                ?? throw new InvalidDataException("Its file is missing or empty.");
            // A level read ahead and checked there is the same model only if it was parsed from the same text, and the
            // check and the goals depend on nothing else, so they hold as found. Taken once: the model is kept for
            // later requests, and the match may change it.
            if (Interlocked.Exchange(ref _checkedAhead, null) is { } ahead && ReferenceEquals(ahead.Model, model))
                return new PlayableLevel(model, null, ahead.Goals);
            return new PlayableLevel(model, RequirePlayable(model), null);
        }
        catch (Exception exception)
        {
            // Past the pack's end the player has simply won every level; a level inside it that cannot be read, or a
            // pack that lists none, is a fault in the installation, which the log should stand out with.
            // The player counts levels from 1.
            if (level < LevelsInPack || LevelsInPack == 0)
                ULog.Warn("Level {0} cannot be played from {1}: {2}", level + 1, FileOf(level), exception.Message);
            else
                ULog.Info("There is no level {0} to play: {1}", level + 1, exception.Message);
            return null;
        }
    }

    /// <summary>The asset that the pack names for a level, as the file that holds it.</summary>
    private static string FileOf(int level) =>
        AssetLibrary.Load<LevelPackContainer>(AssetLevelsManager.DefaultPackAssetPath)?.Levels is { } levels
            ? levels.ElementAtOrDefault(level) is { } address
                ? Path.HasExtension(address)
                    ? address
                    : address + ".json"
                : "a pack that lists no levels"
            : "a pack that cannot be read";

    public List<PreboosterData> FetchPreboostersData(int level) =>
        [
            .. SelectablePreboosters.Select(type => new PreboosterData(
                Available: BoostersUnlockQueue.IsPreboosterUnlocked(type, level),
                Type: type,
                Icon: Preboosters.Info[type].Icon,
                IconGrayscale: Preboosters.Info[type].IconGrayscale,
                Free: BoostersUnlockQueue.IsPreboosterFree(type, level),
                WasActivated: StateManager.Runtime.LevelConfig is { } config
                    && config.Index == level
                    && config.Preboosters.Contains(type),
                TooltipLevelIndex: BoostersUnlockQueue.GetBoosterUnlockLevelIndex(type)
            )),
        ];

    /// <summary>
    /// Has what the level popup reads for a level, the level and the tuning file, parsed on the thread pool while the
    /// player is in the town, and the level brought up to the format's version, checked and its first tier's goals
    /// found there once. The popup opens on the same frame as without it, with the same level, goals and errors: a
    /// level that was not read ahead from the same text as the click loads is checked again.
    /// </summary>
    public void ReadAhead(int level)
    {
        ConfigManager.ReadAhead();
        var parameters = Parameters;
        // An older file is brought up to date in place, which may draw from the game's shared random source: that
        // belongs to the main thread, so such a file is checked only when it is asked for.
        ZentorMatchManager.LevelsManager.ReadAhead(
            DefaultPack,
            level,
            model =>
            {
                if (model.Version >= M3Level.CurrentLevelsVersion)
                    _checkedAhead = new CheckedLevel(model, RequirePlayable(model).GetFirstTierTasks(parameters));
            }
        );
    }

    /// <summary>The level for the match to play, which makes whatever was found ahead for it no longer hold.</summary>
    internal static Task<M3LevelModel?> LoadMainLevelAsync(int level)
    {
        _checkedAhead = null;
        return ZentorMatchManager.LevelsManager.GetLevelAsync(DefaultPack, level);
    }

    // Much of a file's damage shows only when its tiers are built, and the match scene has no way back from there.
    private static M3Level RequirePlayable(M3LevelModel model)
    {
        var level = new M3Level();
        level.Config(model);
        if (model.FirstTier.Cells.Length == 0)
            throw new InvalidDataException("Its first tier has no cells.");
        if (level.EnumerateTiers().SelectMany(TierFlaws.Of).FirstOrDefault() is { } flaw)
            throw new InvalidDataException(flaw);
        return level;
    }

    private List<M3TaskHolder> FirstTierGoalsOf(PlayableLevel level) =>
        level.Goals ?? level.Checked!.GetFirstTierTasks(Parameters);

    /// <summary>A level parsed and checked on the thread pool, with its first tier's goals.</summary>
    private sealed record CheckedLevel(M3LevelModel Model, List<M3TaskHolder> Goals);

    private sealed record PlayableLevel(M3LevelModel Model, M3Level? Checked, List<M3TaskHolder>? Goals);
}
