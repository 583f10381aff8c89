/*
 * Checks what happens to unspent moves or seconds once a level is won: they become bonuses that
 * blow up before the victory. Most boards are won by their first red pair, which itself costs one
 * move, so 4 moves leave 3 bonuses. The watched UI records the counter and the steps of the
 * victory, and the watched manager records what was settled. BuildWith picks how the blow is
 * presented, and has to run before the level opens.
 */
using Zentor.Content;

namespace Zentor.Board.Tests.Engine;

public sealed class FinalBlowTests : EngineTest
{
    /// <summary>
    /// The flight from the counter is tried only together with fireflies.
    /// </summary>
    public static TheoryData<FirefliesStrategyType, bool> Presentations =>
        new()
        {
            { FirefliesStrategyType.None, false },
            { FirefliesStrategyType.All, false },
            { FirefliesStrategyType.All, true },
        };

    [Theory]
    [MemberData(nameof(Presentations))]
    public void EverySpareMoveBecomesABonusAndIsCountedDown(FirefliesStrategyType fireflies, bool fromCounter)
    {
        BuildWith(fireflies, fromCounter);

        Game.Open(WonAtOnce(moves: 4).ToLevel()).Tap(0, 0);

        // The step from 4 to 3 is the winning tap; the other three are the bonuses.
        Assert.Equal([4, 3, 2, 1, 0], UI.MovesShown);
        Assert.Equal(3, Engine.BlownBonusesAfterWin);
        Assert.Equal(["win"], Manager.Settled);
    }

    [Theory]
    [MemberData(nameof(Presentations))]
    public void MoreMovesThanMarblesAreAllSpent(FirefliesStrategyType fireflies, bool fromCounter)
    {
        BuildWith(fireflies, fromCounter);

        // Thirty moves are left for a board of twelve cells, so one pass over the marbles cannot
        // use them up.
        Game.Open(WonAtOnce(moves: 31).ToLevel()).Tap(0, 0);

        Assert.Equal((30, 0, 0), (Engine.BlownBonusesAfterWin, Game.MovesLeft, UI.MovesShown.Min()));
    }

    [Theory]
    [MemberData(nameof(Presentations))]
    public void SkippingSpendsTheMovesAndEndsTheLevelAtOnce(FirefliesStrategyType fireflies, bool fromCounter)
    {
        BuildWith(fireflies, fromCounter);
        // Touch returns while the winning turn is still running, so the first skip comes before
        // the blow has begun and has no effect.
        Game.Open(WonAtOnce(moves: 31).ToLevel()).Touch((0, 0));
        Engine.SkipFinalBlow();
        Assert.False(Game.IsWon);
        Game.Host.StepUntil("a few moves are spent", () => UI.MovesShown[^1] < 28);

        Engine.SkipFinalBlow();

        // No frame has passed since the skip, so the win must come within the call itself.
        Assert.True(Game.IsWon);
        // Further time must neither spend a move twice nor settle the win again.
        Game.Host.StepFor(10f);
        Assert.Equal((30, 0, 0), (Engine.BlownBonusesAfterWin, Game.MovesLeft, UI.MovesShown[^1]));
        Assert.Equal(["win"], Manager.Settled);
    }

    // The popup is copied as the blow's last pass is worked out, a frame that is long anyway, and not in the light
    // frame that readies the fade. A skipped blow works out its last pass and opens the popup in the same frame, so
    // its fade is never readied. Either way the popup is copied once, before the victory.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVictoryIsReadiedInOrderAndOnlyOnce(bool skipped)
    {
        Build();
        Game.Open(WonAtOnce(moves: 4).ToLevel()).Touch((0, 0));
        if (skipped)
        {
            // A skip before this point would be ignored, so the test waits for the blow to begin.
            Game.Host.StepUntil("the blow has begun", () => UI.FinalBlowBegun);
            Engine.SkipFinalBlow();
            Assert.True(Game.IsWon);
        }

        Game.Host.StepFor(20f);

        var frames = UI.VictorySteps.Select(step => step.Frame).ToArray();
        if (skipped)
        {
            Assert.Equal(["popup", "victory"], UI.VictorySteps.Select(step => step.What));
            Assert.Equal(frames[0], frames[1]);
        }
        else
        {
            Assert.Equal(["popup", "screen", "victory"], UI.VictorySteps.Select(step => step.What));
            // Strictly rising frames mean that no two of the three steps share one.
            Assert.True(frames[0] < frames[1] && frames[1] < frames[2], string.Join(", ", frames));
        }
    }

    /// <summary>
    /// The constant of 2 wins over the 9 moves. With level limits, 7 seconds give 7 bonuses, and a
    /// level with neither limit gets 5, not the constant.
    /// </summary>
    [Theory]
    [InlineData(FinalBlowStrategyType.UseConstant, 9, 0, 2)]
    [InlineData(FinalBlowStrategyType.UseLevelLimits, 0, 7, 7)]
    [InlineData(FinalBlowStrategyType.UseLevelLimits, 0, 0, 5)]
    public void ALimitThatIsNotSpentGivesItsBonusesOnce(
        FinalBlowStrategyType strategy,
        int moves,
        int seconds,
        int bonuses
    )
    {
        var config = Build().Engine.BoardConfigProvider.Config;
        (config.FinalBlowStrategy, config.FinalBlowBonusCount) = (strategy, 2);

        Game.Open(WonAtOnce(moves).With(tier => tier.timeLimit = seconds).ToLevel()).Tap(0, 0);

        Assert.Equal((true, bonuses), (Game.IsWon, Engine.BlownBonusesAfterWin));
    }

    [Theory]
    [InlineData(FirefliesStrategyType.None)]
    [InlineData(FirefliesStrategyType.All)]
    public void ALevelEndsWhenNoMarbleIsFreeToBecomeABonus(FirefliesStrategyType fireflies)
    {
        BuildWith(fireflies, fromCounter: false);

        // The board is just the winning pair and nothing refills it, so four moves are left with
        // no marble to turn into a bonus. The level must end all the same.
        Game.Open(WonAtOnce(moves: 5, "RR").WithoutRefill().ToLevel()).Tap(0, 0);

        Assert.Equal((true, 0), (Game.IsWon, Engine.BlownBonusesAfterWin));
    }

    [Fact]
    public void ASpawnerOfEndlessBombsDoesNotHoldTheLevelOpen()
    {
        var sketch = WonAtOnce(moves: 1, "R+Spawner:1 R B/G Y G").Spawns(M3SpawnKind.EvoBomb3);
        // A loop count of -1 keeps the bombs coming, so a level that waited for the last one to go
        // would not end.
        sketch.Tier.Spawners[0].PredefinedLoops = -1;

        Assert.True(Open(sketch).Tap(0, 0).IsWon);
    }

    [Fact]
    public void TheTestToolsGetNoFinalBlowAndAPlaybackSettlesNothing()
    {
        Open(WonAtOnce(moves: 5), MatchRule.Line);
        // Both modes are set after the level opens and before the winning move.
        Engine.TestingMode = Engine.TestPlaybackMode = true;

        Game.Draw((0, 0), (0, 1));

        // The win counts, but the 4 moves left are not turned into bonuses.
        Assert.Equal((true, false, 4), (Game.IsWon, UI.FinalBlowBegun, Game.MovesLeft));
        Assert.Empty(Manager.Settled);
    }

    private void BuildWith(FirefliesStrategyType fireflies, bool fromCounter)
    {
        var config = Build().Engine.BoardConfigProvider.Config;
        (config.FirefliesStrategy, config.UseFlyingObjectForFinalBlow) = (fireflies, fromCounter);
    }
}
