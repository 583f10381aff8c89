namespace Zentor.Board.Engine;

/// <summary>The things a player collects by playing a level.</summary>
public enum MatchReward
{
    None = -1,
    Coins = 0,
    Stars = 5,
    PiggyBankSale = 6,
}
