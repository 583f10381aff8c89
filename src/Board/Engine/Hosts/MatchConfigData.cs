namespace Zentor.Board.Engine.Hosts;

/// <summary>The tuning of a level's coin rewards and star scores.</summary>
public sealed class MatchConfigData
{
    public int CoinRewardCount { get; set; } = 3;
    public int CoinRewardWinCount { get; set; } = 15;
    public int CoinRewardWinPerCoinCount { get; set; } = 1;

    /// <summary>What a level without a limit adds to the score expected of it.</summary>
    public int InfinityLimitAdditionalScore { get; set; } = 3500;

    /// <summary>What each allowed move adds to the score expected of a level.</summary>
    public int TurnLimitScoreMult { get; set; } = 60;

    /// <summary>The multiples of the expected score that earn each star.</summary>
    public float[] StarMults { get; set; } = [1f, 1.3f, 1.5f, 1.6f];
}
