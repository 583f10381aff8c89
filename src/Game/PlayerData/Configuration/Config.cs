/*
 * Supplies the numbers from which LevelState works out a win's coins and crystals. ConfigManager
 * creates it with these defaults and then populates the same object from the tuning file, so a key
 * missing there keeps its default.
 */
using Zentor.Board.Model.Levels;

namespace Zentor.PlayerData.Configuration;

/// <summary>What a won level pays. The members' names are those of the tuning file that may override them.</summary>
public sealed class Config
{
    public int WinCoinsReward { get; set; } = 750;
    public int WinCoinsRewardPerBonusLeft { get; set; } = 5;
    public int NewMeta_WinCoinsReward { get; set; } = 3;
    public int NewMeta_WinCrystalsReward { get; set; } = 50;
    public int NewMeta_WinCrystalsRewardPerBonusLeft { get; set; } = 1;

    /// <summary>
    /// The product is cut to a whole number: Hard pays 750 * 1.5 = 1125 coins.
    /// </summary>
    public Dictionary<LevelDifficulty, float> DifficultyMupliplier { get; } =
        new()
        {
            [LevelDifficulty.Normal] = 1f,
            [LevelDifficulty.Hard] = 1.5f,
            [LevelDifficulty.SuperHard] = 2f,
        };

    public Dictionary<LevelDifficulty, float> CrystalsRewardDifficultyMultiplier { get; } =
        new()
        {
            [LevelDifficulty.Normal] = 1f,
            [LevelDifficulty.Hard] = 2f,
            [LevelDifficulty.SuperHard] = 3f,
        };
}
