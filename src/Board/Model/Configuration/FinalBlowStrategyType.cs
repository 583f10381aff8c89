namespace Zentor.Board.Model.Configuration;

/// <summary>Whether the final blow spawns a bonus for each move left, or a fixed number.</summary>
public enum FinalBlowStrategyType
{
    UseLevelLimits = 0,
    UseConstant = 1,
}
