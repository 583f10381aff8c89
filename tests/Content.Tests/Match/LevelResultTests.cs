/*
 * Checks what settling a finished level does to the profile, the streaks and the saves. Settle
 * puts a level state into the persistent state and has a new PlayController process it, returning
 * the reward or null. Controller adds a shovel as the reward of one level, so tests can tell
 * whether a level's own reward was paid as well as its coins and crystals. The expected numbers
 * count from the profile of a new UIGame, so each case runs isolated.
 */
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Levels;
using Zentor.Content.Tests.UI;
using Zentor.GameFlow.Match;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Rewards;

namespace Zentor.Content.Tests.Match;

using static Zentor.PlayerData.Levels.LevelCompletionReason;

public sealed class LevelResultTests
{
    /// <summary>
    /// Shared by the trigger in Controller and the states that should earn the shovel. Levels at
    /// other indexes do not match it.
    /// </summary>
    private const int RewardedLevel = 4;

    [Theory]
    [InlineData(true, LevelDifficulty.SuperHard, 2, LevelType.MainFlow, 3, 152)]
    [InlineData(false, LevelDifficulty.Hard, 4, LevelType.MainFlow, 1145, 0)]
    [InlineData(false, LevelDifficulty.Normal, 0, LevelType.Custom, 750, 0)]
    public void AWinPaysOnceAndOnlyAMainLevelAdvances(
        bool newMeta,
        LevelDifficulty difficulty,
        int bonuses,
        LevelType type,
        int coins,
        int crystals
    ) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(newMeta: newMeta);
            // Cleared so that the balance after the win equals the reward itself.
            UIGame.Profile.Crystals = 0;

            var reward = Settle(
                new(RewardedLevel, type, difficulty)
                {
                    Result = new() { Reason = Win, FinalBonusesCount = bonuses },
                }
            );
            // A new controller processes the same stored state again. It remembers nothing of the
            // first call, so the null reward has to come from the state already being settled.
            Controller().ProcessLevelResult(out var again);

            // A main level adds one to the counter and pays the shovel. The counter goes to 1, not
            // 5, although the level's index is 4: it is raised by one, not set from the level.
            var advances = type == LevelType.MainFlow ? 1 : 0;
            Assert.Equal((coins, crystals), (reward!.Coins, reward.Crystals));
            Assert.Equal((coins, crystals), (UIGame.Profile.Coins, UIGame.Profile.Crystals));
            Assert.Equal(
                (advances, advances),
                (UIGame.Profile.LevelCounter, UIGame.Profile.GetBoosterCount(M3BoosterKind.Shovel))
            );
            Assert.Null(again);
        });

    // A won level's reward is paid in the win's frame, which must not wait for the disk: the settlement's saves, off the
    // game's thread, keep it.
    [Fact]
    public void AWonLevelsRewardWaitsForNoDiskInTheWinsFrame() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // Read before the disk is held, as the game has it long before a win.
            _ = StateManager.Persistent;
            using var release = new ManualResetEventSlim();
            // Blocks the writer until released, or for 30 s at most, so that a settlement that
            // waited for the disk would be caught.
            var held = SaveWriter.Default.Add(
                "held",
                _ => release.Wait(TimeSpan.FromSeconds(30)) ? WriteOutcome.Took : WriteOutcome.Failed
            );
            try
            {
                Settle(
                    new(RewardedLevel, LevelType.MainFlow, LevelDifficulty.Normal) { Result = new() { Reason = Win } }
                );
                // The held write is still unfinished, so Settle has returned without waiting for
                // it.
                Assert.False(SaveWriter.Default.IsWritten(held));
                Assert.Equal(1, UIGame.Profile.GetBoosterCount(M3BoosterKind.Shovel));
            }
            finally
            {
                // Released even when a check fails, so the writer is not left blocked until its
                // timeout.
                release.Set();
            }
            var settled = SaveWriter.Default.Mark;
            // A mark past the held write shows that the settlement queued saves of its own behind
            // it.
            Assert.True(settled > held);
            SaveWriter.Default.WaitUntilWritten();
            Assert.True(SaveWriter.Default.IsWritten(settled));
        });

    /// <summary>
    /// Starting from five lives and a first attempt, a loss costs a life unless lives were endless
    /// or the level is custom, yet the attempt still goes up. Leaving without a result counts as a
    /// loss once a turn was made, and costs nothing before that.
    /// </summary>
    [Theory]
    [InlineData(Lose, LevelType.MainFlow, false, false, 4, 2)]
    [InlineData(Lose, LevelType.MainFlow, true, true, 5, 2)]
    [InlineData(Lose, LevelType.Custom, true, false, 5, 2)]
    [InlineData(None, LevelType.MainFlow, true, false, 4, 2)]
    [InlineData(None, LevelType.MainFlow, false, false, 5, 1)]
    public void WhatALevelThatWasNotWonCosts(
        LevelCompletionReason reason,
        LevelType type,
        bool moved,
        bool hadEndlessLives,
        int lives,
        int attempt
    ) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var state = new LevelState(0, type, LevelDifficulty.Normal)
            {
                IsPlaying = true,
                TurnMade = moved,
                StartedWithInfinityLives = hadEndlessLives,
                Result = new() { Reason = reason },
            };

            Settle(state);

            Assert.Equal((lives, attempt, false), (UIGame.Profile.Lives, state.Attempt, state.IsPlaying));
        });

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void ItTakesThreeLossesToMakeAStreakThatAWinBreaks(int losses, bool broken) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();

            // With two losses the win ends no streak worth noting; with three it sets
            // LoseStreakBroken. Either way the losing streak returns to 0 and the winning one
            // stands at 1.
            foreach (var reason in Enumerable.Repeat(Lose, losses).Append(Win))
                Settle(new(0, LevelType.MainFlow, LevelDifficulty.Normal) { Result = new() { Reason = reason } });

            var runtime = StateManager.Runtime;
            Assert.Equal((broken, 0, 1), (runtime.LoseStreakBroken, runtime.LoseStreak, runtime.WinStreak));
        });

    private static LevelReward? Settle(LevelState state)
    {
        // The controller takes its level from the persistent state and not from an argument, so
        // the state must be stored first.
        StateManager.Persistent.LevelState = state;
        Controller().ProcessLevelResult(out var reward);
        return reward;
    }

    private static PlayController Controller()
    {
        var shovel = new Reward { Items = [new(ItemType.ShovelBooster, 1)] };
        return new() { RewardsConfig = new() { Triggers = [new() { IntValue = RewardedLevel, Reward = shovel }] } };
    }
}
