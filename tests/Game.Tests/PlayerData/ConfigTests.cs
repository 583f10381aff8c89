/*
 * Checks how the game's tuning is put together from built-in values and an optional JSON text
 * asset registered at "Configs/config". Each test runs inside Isolated.Run with its own headless
 * game, registers the asset first and asks for ConfigManager.Instance afterwards, since the
 * manager reads the asset on demand. Some cases also start the read in the background, and the
 * result has to be the same either way.
 */
using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Levels;
using Zentor.PlayerData.Configuration;

namespace Zentor.Tests.PlayerData;

public sealed class ConfigTests
{
    /// <summary>
    /// Names only Hard in the multiplier map, so the 1 for Normal and 2 for SuperHard asserted
    /// below show that the map is merged key by key with the defaults, not replaced.
    /// </summary>
    private const string Tuning = """{"WinCoinsReward":500,"DifficultyMupliplier":{"Hard":3}}""";

    [Theory]
    [InlineData("", 750, 1.5f, false)]
    [InlineData(Tuning, 500, 3f, false)]
    [InlineData(Tuning, 500, 3f, true)]
    public void TheTuningFileChangesOnlyWhatItGives(string tuning, int winCoins, float hard, bool readAhead) =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            if (tuning.Length > 0)
                AssetLibrary.Register("Configs/config", () => new TextAsset(tuning));
            if (readAhead)
            {
                ConfigManager.ReadAhead();
                // Lets the background read finish first, so that Instance really meets a completed
                // read.
                Background.WaitUntilIdle();
            }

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

    // A broken file read ahead fails where it is asked for, and one changed since is read again.
    [Theory]
    [InlineData("{", null)]
    [InlineData("""{"WinCoinsReward":1}""", Tuning)]
    public void ATuningFileReadAheadGivesWhatItWouldHaveGiven(string readAhead, string? after) =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            AssetLibrary.Register("Configs/config", () => new TextAsset(readAhead));
            ConfigManager.ReadAhead();
            Background.WaitUntilIdle();
            // Registering the same path again stands for a file changed after the read; 500
            // instead of 1 shows that the early result was dropped.
            if (after is not null)
                AssetLibrary.Register("Configs/config", () => new TextAsset(after));

            // The parse error surfaces only here, as the inner exception of what Instance throws.
            if (after is null)
                Assert.IsAssignableFrom<JsonException>(Record.Exception(() => ConfigManager.Instance)?.InnerException);
            else
                Assert.Equal(500, ConfigManager.Instance.Config.WinCoinsReward);
        });
}
