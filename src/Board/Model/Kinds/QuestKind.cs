namespace Zentor.Board.Model.Kinds;

/// <summary>What a quest of the meta game counts. Trash, static granite and cherries share one counter.</summary>
public enum QuestKind
{
    None = -1,
    Marble = 0,
    Box = 1,
    Souvenir = 2,
    Gold = 3,
    Honey = 4,
    BonusBlow = 5,
    Kite = 6,
    Bush = 7,
    SuperBonus = 8,
    Blocker = 9,
    Snow = 10,
    Coins = 11,
    EvoBomb2 = 12,
    EvoBomb3 = 13,
    EvoBomb4 = 14,
    Granite = 15,
    Ground = 16,
    Ice = 17,
    Spring = 18,
    Lightning = 19,
    Trash = 20,
    StaticGranite = Trash,
    Cherry = Trash,
    Clouds = 21,
}
