/*
 * Translates item types into the board's booster kinds, with null for a type that is not of that
 * family. ProfileItemConsumer and GameResources branch on that null, so a booster type left out of
 * these switches is not credited to the profile as a booster.
 */
using Zentor.Board.Model.Boosters;

namespace Zentor.PlayerData.Items;

/// <summary>What an item type stands for.</summary>
public static class ItemTypeExtensions
{
    /// <summary>Whether the item's value is a number of seconds.</summary>
    public static bool IsTimed(this ItemType type) => type == ItemType.InfinityLives;

    public static M3BoosterKind? AsBooster(this ItemType type) =>
        type switch
        {
            ItemType.ShovelBooster => M3BoosterKind.Shovel,
            ItemType.LightningBooster => M3BoosterKind.Lightning,
            ItemType.ShuffleBooster => M3BoosterKind.Shuffle,
            _ => null,
        };

    public static PreboosterType? AsPrebooster(this ItemType type) =>
        type switch
        {
            ItemType.BombAndLinePrebooster => PreboosterType.SpawnLineAndBomb,
            ItemType.LightningPrebooster => PreboosterType.SpawnLightning,
            ItemType.DoubleKitesPrebooster => PreboosterType.DoubleKites,
            _ => null,
        };
}
