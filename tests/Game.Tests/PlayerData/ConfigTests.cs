using Quorvel.Platform.Assets;
using Zentor.Board.Model.Levels;
using Zentor.PlayerData.Configuration;

namespace Zentor.Tests.PlayerData;

public sealed class ConfigTests
{
    [Theory]
    [InlineData("", 750, 1.5f)]
    [InlineData("""{"WinCoinsReward":500,"DifficultyMupliplier":{"Hard":3}}""", 500, 3f)]
    public void TheTuningFileChangesOnlyWhatItGives(string tuning, int winCoins, float hard) =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            if (tuning.Length > 0)
                AssetLibrary.Register("Configs/config", () => new TextAsset(tuning));

            var config = ConfigManager.Instance.Config;
            var coins = config.DifficultyMupliplier;
            Assert.Equal(
                (winCoins, 5, 1f, hard, 2f, 2f),
                (
                    config.WinCoinsReward,
                    config.WinCoinsRewardPerBonusLeft,
                    coins[LevelDifficulty.Normal],
                    coins[LevelDifficulty.Hard],
                    coins[LevelDifficulty.SuperHard],
                    config.CrystalsRewardDifficultyMultiplier[LevelDifficulty.Hard]
                )
            );
        });
}
