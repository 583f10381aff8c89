namespace Zentor.Board.Engine.Strategies.Swap;

/// <summary>The shape of a match under the swap rule.</summary>
public enum MatchType
{
    Horizontal = 0,
    Vertical = 1,
    Square = 2,
}
