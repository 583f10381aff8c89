using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Sources;
using Zentor.Board.Model.Tutorials;
using Zentor.Content.Board;
using Zentor.Content.UI;
using Zentor.GameFlow.Match;
using Zentor.PlayerData.Rewards;

namespace Zentor.Content.Match;

/// <summary>What leads into and out of a level: the pack, the unlock levels, the tutorials and the rewards.</summary>
public static class MatchCatalog
{
    private const string PackFile = "levels/default";
    private const string TutorialsFile = "Configs/board_tutorials";
    private const string UnlocksFile = "Configs/unlocks";
    private const string RewardsFile = "Configs/rewards";

    public static PlayController PlayController => AssetLibrary.Require<PlayController>(PlayController.AssetPath);

    /// <summary>The boosters unlock with their tutorials, so the board and the HUD agree on where each is free.</summary>
    public static UnlockQueue Unlocks => PlayController.BoostersUnlockQueue;

    public static TutorialsCollection Tutorials => AssetLibrary.Require<TutorialsCollection>(TutorialsFile);
    public static RewardsConfig Rewards => AssetLibrary.Require<RewardsConfig>(RewardsFile);

    public static void Register()
    {
        AssetLibrary.Register(
            AssetLevelsManager.DefaultPackAssetPath,
            () => ReadOr(PackFile, new LevelPackContainer(), "there are no levels to play")
        );
        AssetLibrary.Register(
            TutorialsFile,
            () => ReadOr(TutorialsFile, new TutorialsCollection(), "the levels are played without their lessons")
        );
        AssetLibrary.Register(RewardsFile, () => Read<RewardsConfig>(RewardsFile));
        AssetLibrary.Register(PlayController.AssetPath, CreatePlayController);
    }

    private static PlayController CreatePlayController()
    {
        var unlocks = Read<UnlockQueue>(UnlocksFile);
        unlocks.Tutorials = Tutorials;
        var preboosters = BoardConfiguration.Preboosters;
        return new PlayController
        {
            Preboosters = preboosters,
            SelectablePreboosters = [.. preboosters.Info.Keys],
            Parameters = BoardConfiguration.Parameters,
            BoostersUnlockQueue = unlocks,
            RewardsConfig = Rewards,
            ThemeSelector = UICatalog.CurrentThemes,
            LevelBundle = PackVersion(),
        };
    }

    /// <summary>
    /// The version in the pack's file; unknown when the pack has no levels, whose reading has been reported already, and
    /// when the version alone cannot be read, which costs the levels nothing.
    /// </summary>
    private static LevelBundleVersion PackVersion() =>
        AssetLibrary.Require<LevelPackContainer>(AssetLevelsManager.DefaultPackAssetPath).Levels is { Count: > 0 }
            ? ReadOr(PackFile, new LevelBundleVersion(), "levels are reported without the pack's version")
            : new LevelBundleVersion();

    /// <summary>Reads content that the game can do without: one that cannot be read is logged and left out.</summary>
    private static T ReadOr<T>(string file, T lacking, string consequence)
    {
        try
        {
            return Read<T>(file);
        }
        catch (Exception problem)
            when (problem is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            EngineLog.Error($"{file}.json cannot be read, so {consequence}: {problem.Message}");
            return lacking;
        }
    }

    private static T Read<T>(string file) =>
        JsonConvert.DeserializeObject<T>(
            AssetLibrary.Load<TextAsset>(file)?.Text ?? throw new FileNotFoundException($"There is no {file}.json.")
        ) ?? throw new InvalidDataException($"{file}.json is empty.");
}
