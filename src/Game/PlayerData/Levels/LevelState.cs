using System.Runtime.Serialization;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Levels;
using Zentor.PlayerData.Configuration;

namespace Zentor.PlayerData.Levels;

/// <summary>The saved record of the level being played, or played last.</summary>
public sealed class LevelState(int levelIndex, LevelType levelType, LevelDifficulty difficulty)
{
    public int Index { get; set; } = levelIndex;
    public LevelType Type { get; set; } = levelType;
    public LevelDifficulty Difficulty { get; set; } = difficulty;

    /// <summary>How often the level was started in a row, restarts included.</summary>
    public int Starts { get; set; } = 1;
    public int Attempt { get; set; } = 1;

    /// <summary>Found set at start-up, it means that the game was closed in mid-level.</summary>
    public bool IsPlaying { get; set; }
    public int Tier { get; set; }
    public bool TurnMade { get; set; }
    public bool StartedWithInfinityLives { get; set; }
    public int BoostersUsed { get; set; }
    public int SuperBonusCount { get; set; }
    public M3TaskResult[]? TaskResults { get; set; }
    public LevelResult? Result { get; set; }

    private int FinalBonuses => Result?.FinalBonusesCount ?? 0;

    /// <summary>Forgets the run, but not which level it was or how often it has been tried.</summary>
    public void ResetGameplayState()
    {
        IsPlaying = TurnMade = StartedWithInfinityLives = false;
        Tier = BoostersUsed = SuperBonusCount = 0;
        TaskResults = null;
        Result = null;
    }

    public int GetBaseCoinReward(Config config) =>
        (int)(config.WinCoinsReward * config.DifficultyMupliplier[Difficulty]);

    public int GetBaseCrystalsReward(Config config) =>
        (int)(config.NewMeta_WinCrystalsReward * config.CrystalsRewardDifficultyMultiplier[Difficulty]);

    public int GetCoinsReward(Config config) =>
        StaticPreferences.IsNewMeta
            ? config.NewMeta_WinCoinsReward
            : GetBaseCoinReward(config) + FinalBonuses * config.WinCoinsRewardPerBonusLeft;

    public int GetCrystalsReward(Config config) =>
        StaticPreferences.IsNewMeta
            ? GetBaseCrystalsReward(config) + FinalBonuses * config.NewMeta_WinCrystalsRewardPerBonusLeft
            : 0;

    // The record is settled while the game loads, where a failure would come back at every start.
    [OnDeserialized]
    private void Mend(StreamingContext context) => Difficulty = SavedValue.Defined(Difficulty);
}
