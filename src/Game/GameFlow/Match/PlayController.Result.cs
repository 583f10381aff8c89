using System.Globalization;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Rewards;
using Zentor.Services.Analytics;

namespace Zentor.GameFlow.Match;

// Turning the stored result of a level into the player's progress.
public sealed partial class PlayController
{
    private const string RewardOrigin = "level_reward";
    private const int ShortestLoseStreak = 3;

    /// <summary>Settles the stored result, or an unfinished level as an exit.</summary>
    /// <param name="levelReward">Null when there was nothing to settle.</param>
    public void ProcessLevelResult(out LevelReward? levelReward)
    {
        levelReward = null;
        if (StateManager.Persistent.LevelState is not { } state)
            return;

        CloseIfAbandoned(state);
        if (state.Result is null)
        {
            state.ResetGameplayState();
            StateManager.Save();
            return;
        }

        ProcessLevelResult(state, out levelReward);
        // The settlement saves the profile with them, off the game's thread for a win: a save of its own here would
        // have the frame wait for the disk.
        foreach (var reward in levelReward.Rewards)
            RewardsManager.Instance.ConsumeReward(reward, RewardOrigin, autoSave: false);

        var reason = state.Result.Reason;
        Retire(state, reason);
        SaveSettlement(reason);
    }

    /// <summary>Settles what the previous run left, unless it had got as far as saving a win into the profile.</summary>
    public void ProcessLeftoverLevelResult()
    {
        if (
            StateManager.Persistent.LevelState
                is { Type: LevelType.MainFlow, Result.Reason: LevelCompletionReason.Win } won
            && won.Index < Profile.LevelCounter
        )
        {
            Retire(won, LevelCompletionReason.Win);
            StateManager.Save();
        }

        ProcessLevelResult(out _);
    }

    public void ProcessLevelResult(LevelState levelState, out LevelReward levelReward)
    {
        var result = levelState.Result ?? throw new ArgumentException("The level has no result.", nameof(levelState));
        levelReward = result.Reason == LevelCompletionReason.Win ? ProcessWin(levelState) : new LevelReward();
        if (IsLoss(result.Reason))
            ProcessLoss(levelState);

        StateManager.Runtime.LastCompletionReason = result.Reason;
        StateManager.Runtime.LastLevelTurnsLeft = result.TurnsLeft;
    }

    public void ReportCloseness(LevelState levelState, bool win)
    {
        foreach (var goal in levelState.TaskResults ?? [])
            ZentorAnalytics.LevelCloseness(levelState, goal, win, LevelBundle.Version);
    }

    private static bool IsLoss(LevelCompletionReason reason) =>
        reason is LevelCompletionReason.Exit or LevelCompletionReason.Lose;

    private static void CloseIfAbandoned(LevelState state)
    {
        if (state is { IsPlaying: true, TurnMade: true, Result: null or { Reason: LevelCompletionReason.None } })
            (state.Result ??= new LevelResult()).Reason = LevelCompletionReason.Exit;
    }

    private static void Retire(LevelState state, LevelCompletionReason reason)
    {
        if (IsLoss(reason))
            state.Attempt++;

        if (reason == LevelCompletionReason.Win)
            StateManager.Persistent.LevelState = null;
        else
            state.ResetGameplayState();
    }

    // The game can be killed between the two files. That must neither lose a win nor take a second life for one loss.
    private static void SaveSettlement(LevelCompletionReason reason)
    {
        // A win's files are written on the saves' writer in this order; its popup waits for them.
        if (reason == LevelCompletionReason.Win)
        {
            ProfileManager.Instance.SaveInBackground();
            StateManager.SaveInBackground();
        }
        else
        {
            StateManager.Save();
            UserDataManager.Instance.SaveProfile();
        }
    }

    private static void ExtendWinStreaks()
    {
        var runtime = StateManager.Runtime;
        runtime.LoseStreakBroken = runtime.LoseStreak >= ShortestLoseStreak;
        runtime.LoseStreak = runtime.AdditionalMovesPurchased = 0;
        runtime.WinStreak++;
        WinStreak.HandleLevelWin(ref Profile.WinStreakEvent);
    }

    private static void BreakWinStreaks()
    {
        var runtime = StateManager.Runtime;
        runtime.WinStreak = runtime.AdditionalMovesPurchased = 0;
        runtime.LoseStreak++;
        WinStreak.HandleLevelLose(ref Profile.WinStreakEvent);
    }

    private static LevelReward PayCurrencies(LevelState state)
    {
        var reward = new LevelReward
        {
            Coins = state.GetCoinsReward(Config),
            Crystals = state.GetCrystalsReward(Config),
        };
        Profile.AddCoins(reward.Coins);
        Profile.AddCrystals(reward.Crystals);

        ZentorAnalytics.CoinsGet(RewardOrigin, reward.Coins);
        if (reward.Crystals > 0)
            ZentorAnalytics.CrystalsGet(RewardOrigin, reward.Crystals);
        return reward;
    }

    private LevelReward ProcessWin(LevelState state)
    {
        ExtendWinStreaks();
        var reward = PayCurrencies(state);
        ReportCloseness(state, win: true);
        ZentorAnalytics.LevelWin(state, LevelBundle.Version);

        if (state.Type == LevelType.MainFlow)
        {
            reward.Rewards.AddRange(RewardsConfig.FindRewards(RewardTriggerType.LevelWin, state.Index));
            Profile.LevelCounter++;
            AppMetricsService.Instance.SetCrashReportKey(
                "level",
                (Profile.LevelCounter + 1).ToString(CultureInfo.InvariantCulture)
            );
        }

        return reward;
    }

    private void ProcessLoss(LevelState state)
    {
        ReportCloseness(state, win: false);
        ZentorAnalytics.LevelLose(state, LevelBundle.Version);
        if (!state.Type.LoseCostsLives())
            return;

        BreakWinStreaks();
        if (!state.StartedWithInfinityLives)
            Profile.RemoveLives(1);
    }
}
