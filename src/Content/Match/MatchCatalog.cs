using Newtonsoft.Json;
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Sources;
using Zentor.Board.Model.Tutorials;
using Zentor.Board.Views.Configuration;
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
        AssetLibrary.Register(AssetLevelsManager.DefaultPackAssetPath, () => Read<LevelPackContainer>(PackFile));
        AssetLibrary.Register(TutorialsFile, () => Read<TutorialsCollection>(TutorialsFile));
        AssetLibrary.Register(RewardsFile, () => Read<RewardsConfig>(RewardsFile));
        AssetLibrary.Register(PlayController.AssetPath, CreatePlayController);
    }

    private static PlayController CreatePlayController()
    {
        var unlocks = Read<UnlockQueue>(UnlocksFile);
        unlocks.Tutorials = Tutorials;
        var board = AssetLibrary.Require<M3BoardConfig>(BoardConfiguration.Name);
        return new PlayController
        {
            Preboosters = board.Preboosters!,
            SelectablePreboosters = [.. board.Preboosters!.Info.Keys],
            Parameters = board.ElementsConfig.Parameters,
            BoostersUnlockQueue = unlocks,
            RewardsConfig = Rewards,
            ThemeSelector = UICatalog.Current.Themes,
            LevelBundle = Read<LevelBundleVersion>(PackFile),
        };
    }

    private static T Read<T>(string file) =>
        JsonConvert.DeserializeObject<T>(AssetFiles.ReadText($"{file}.json"))
        ?? throw new InvalidDataException($"{file}.json is empty.");
}
