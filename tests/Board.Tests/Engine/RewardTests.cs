using Zentor.Board.Engine;

namespace Zentor.Board.Tests.Engine;

public sealed class RewardTests : EngineTest
{
    [Theory]
    [InlineData(M3LevelKind.Puzzle, 1, 0, 3)]
    [InlineData(M3LevelKind.Puzzle, 3, 0, 1)]
    [InlineData(M3LevelKind.Puzzle, 9, 0, 1)]
    [InlineData(M3LevelKind.Main, 1, 50, 3)]
    [InlineData(M3LevelKind.Main, 1, 25, 2)]
    [InlineData(M3LevelKind.GoldenRush, 1, 20, 2)]
    [InlineData(M3LevelKind.LevelOfTheDay, 1, 9, 0)]
    [InlineData(M3LevelKind.Roulette, 1, 50, 0)]
    public void StarsComeFromTheScoreOrInAPuzzleFromTheAttempt(M3LevelKind kind, int attempt, int score, int stars)
    {
        Open(NeverWon(), kind: kind);
        (Engine.attemptNumber, Engine.playerScore, Engine.starScores) = (attempt, score, [10, 20, 30, 40]);

        Assert.Equal(stars, Engine.AcquiredStarsCount);
        Assert.Equal(stars, Engine.GetCollectedRewards()[MatchReward.Stars]);
    }

    [Theory]
    [InlineData(M3LevelKind.Main, 7, true)]
    [InlineData(M3LevelKind.GoldenRush, 7, true)]
    [InlineData(M3LevelKind.Puzzle, 0, false)]
    [InlineData(M3LevelKind.LevelOfTheDay, 0, false)]
    public void OnlyMainAndGoldenRushLevelsPayCoins(M3LevelKind kind, int coins, bool flies)
    {
        Open(NeverWon(), kind: kind);

        var shown = Engine.GivePlayerCoinAt(Vector3.Zero, 0f, 7, needToShowFlying: true);

        Assert.Equal((coins, flies), (Engine.GetCollectedRewards()[MatchReward.Coins], shown));
    }
}
