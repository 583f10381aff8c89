/*
 * Holds the current level's state and the daily advert record, which StateManager loads, replaces
 * and saves; the methods here change memory only.
 */
using Zentor.Board.Model.Levels;
using Zentor.PlayerData.Records;

namespace Zentor.PlayerData.Levels;

/// <summary>What is kept between runs on this device only, and never synchronised.</summary>
public sealed class PersistentState
{
    public LevelState? LevelState;
    public DailyAdRewardState DARState;

    public void OnLevelStarted(int level, LevelType type, LevelDifficulty difficulty)
    {
        // With no state yet the comparison is false, so the first start creates one; restarting
        // the same level keeps its recorded type and difficulty.
        if (LevelState?.Index == level)
            LevelState.Starts++;
        else
            LevelState = new LevelState(level, type, difficulty);
        LevelState.IsPlaying = true;
    }

    public void OnLevelStartedFromEditor(int level, LevelType type) =>
        OnLevelStarted(level, type, LevelDifficulty.Normal);
}
