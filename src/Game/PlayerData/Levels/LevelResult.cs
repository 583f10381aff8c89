namespace Zentor.PlayerData.Levels;

/// <summary>The outcome of one run of a level.</summary>
public sealed class LevelResult
{
    public LevelCompletionReason Reason { get; set; }
    public int TurnsLeft { get; set; }

    /// <summary>The bonuses counted at the end of a won level, each of which adds to the reward.</summary>
    public int FinalBonusesCount { get; set; }
}
