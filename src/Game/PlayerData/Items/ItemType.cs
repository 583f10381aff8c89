namespace Zentor.PlayerData.Items;

/// <summary>Everything that the game can give. The numbers are stored.</summary>
public enum ItemType
{
    Life = 0,
    Crystals = 1,
    ShovelBooster = 2,
    LightningBooster = 3,
    ShuffleBooster = 4,
    Coins = 5,
    BombAndLinePrebooster = 6,
    LightningPrebooster = 7,
    DoubleKitesPrebooster = 8,
    Moves = 9,
    InfinityLives = 10,
    SpringBonus = 11,
    BombBonus = 12,
    LightningBonus = 13,
}
