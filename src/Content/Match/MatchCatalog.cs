using Newtonsoft.Json;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Sources;
using Zentor.Board.Model.Tutorials;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board;
using Zentor.Content.UI;
using Zentor.GameFlow.Match;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Rewards;
using Zentor.UI.Themes;

namespace Zentor.Content.Match;

/// <summary>What leads into and out of a level: the pack, the unlock levels, the tutorials and the rewards.</summary>
public static class MatchCatalog
{
    private const string PackFile = "levels/default";
    private const string TutorialsFile = "Configs/board_tutorials";
    private const string UnlocksFile = "Configs/unlocks";
    private const string RewardsFile = "Configs/rewards";

    private static readonly ItemType[] Boosts =
    [
        ItemType.BombAndLinePrebooster,
        ItemType.LightningPrebooster,
        ItemType.DoubleKitesPrebooster,
    ];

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
        return new PlayController
        {
            Preboosters = new() { Info = new(Boosts.ToDictionary(boost => boost.AsPrebooster()!.Value, IconsOf)) },
            SelectablePreboosters = [.. Boosts.Select(boost => boost.AsPrebooster()!.Value)],
            Parameters = AssetLibrary.Require<M3BoardConfig>(BoardConfiguration.Name).ElementsConfig.Parameters,
            BoostersUnlockQueue = unlocks,
            RewardsConfig = Rewards,
            ThemeSelector = UICatalog.Current.Themes,
            LevelBundle = Read<LevelBundleVersion>(PackFile),
        };
    }

    private static PreboosterInfo IconsOf(ItemType boost) =>
        new()
        {
            Icon = Sprites.Get(ItemIcons.ArtOf(boost)),
            IconGrayscale = Sprites.Get($"{ItemIcons.ArtOf(boost)}_grey"),
        };

    private static T Read<T>(string file) =>
        JsonConvert.DeserializeObject<T>(AssetFiles.ReadText($"{file}.json"))
        ?? throw new InvalidDataException($"{file}.json is empty.");
}
