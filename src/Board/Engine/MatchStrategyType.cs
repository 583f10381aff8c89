namespace Zentor.Board.Engine;

/// <summary>The match rule: draw a line, tap a group or swap two neighbours.</summary>
public enum MatchStrategyType
{
    Line = 0,
    Tap2 = 1,
    Swap = 2,
}
