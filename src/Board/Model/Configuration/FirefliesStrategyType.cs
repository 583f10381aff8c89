namespace Zentor.Board.Model.Configuration;

/// <summary>The occasions on which a firefly is seen bringing a bonus.</summary>
[Flags]
public enum FirefliesStrategyType
{
    None = 0,
    MatchSpawn = 1,
    FinalBlow = 2,
    All = MatchSpawn | FinalBlow,
}
