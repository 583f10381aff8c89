namespace Zentor.Board.Engine;

/// <summary>What a half of a heart does about the next cell of its way.</summary>
public enum HeartTurnAction
{
    Connect = 0,
    Swap = 1,
    Damage = 2,
    PseudoDamage = 3,
}
