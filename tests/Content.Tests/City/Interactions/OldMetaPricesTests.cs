using Quorvel.Platform.Assets;
using Zentor.Board.Model.Sources;
using Zentor.Content.City;
using Zentor.Content.City.Interactions;
using Zentor.Content.Match;
using Zentor.Content.Tests.UI;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Rewards;
using Zentor.PlayerData.Worlds;

namespace Zentor.Content.Tests.City.Interactions;

public sealed class OldMetaPricesTests
{
    /// <summary>
    /// The old meta's town is bought for coins, which its levels pay: a player who wins each level once, and earns no
    /// more by it than the least a win pays, has paid for every stage of every building by the last level, with the
    /// gifts of the buildings restored on the way. Dearer stages would leave the town hall unfinished once no level is
    /// left to play.
    /// </summary>
    [Fact]
    public void TheWinsOfEveryLevelAndTheGiftsOnTheWayPayForTheWholeTown() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(newMeta: false);
            var config = ConfigManager.Instance.Config;
            var levels = AssetLibrary.Require<LevelPackContainer>(AssetLevelsManager.DefaultPackAssetPath).Levels.Count;
            var wins = levels * (int)(config.WinCoinsReward * config.DifficultyMupliplier.Values.Min());
            var chain = CityConfigs
                .For(MetaVersion.Old)
                .MainFlowBuildings.Where(building => building.HasInsides)
                .ToList();
            BuildingStages[] town =
            [
                CafeInteractions.Stages,
                BakeryInteractions.Stages,
                FishMarketInteractions.Stages,
                LighthouseInteractions.Stages,
                TownHallInteractions.Stages,
            ];
            Assert.Equal(chain.Select(building => building.WorldId), town.Select(stages => stages.World));

            var prices = town.Sum(stages => stages.Entities.Sum(entity => entity.Stages.Sum(stage => stage.Price)));
            var gifts = chain[..^1]
                .SelectMany(building =>
                    MatchCatalog.Rewards.FindRewards(RewardTriggerType.BuildingCompleted, building.Id)
                )
                .SelectMany(reward => reward.Items)
                .Where(item => item.Type == ItemType.Coins)
                .Sum(item => item.Value);

            Assert.True(
                prices <= wins + gifts,
                $"The town costs {prices}, and {levels} wins and the gifts pay {wins + gifts}"
            );
        });
}
