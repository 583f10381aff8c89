/*
 * Maps each item type to the path of its art and passes that on in two forms: a table of loaded
 * sprites for item views, and named sprites for use within text. ArtOf is the single source for
 * both, and both run through all values of ItemType, so a new type needs an arm there first.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Text;
using Zentor.PlayerData.Items;
using Zentor.UI.Texts;

namespace Zentor.Content.UI;

/// <summary>The art of every item, as an icon and within a line of text.</summary>
public static class ItemIcons
{
    /// <summary>
    /// ArtOf runs here while the class initializes, so an exception from it would make the whole
    /// class unusable.
    /// </summary>
    private static readonly (string Name, string Art)[] Inline =
    [
        ("soft_money", ArtOf(ItemType.Coins)),
        ("hard_money", ArtOf(ItemType.Crystals)),
        ("lives", ArtOf(ItemType.Life)),
        ("moves", ArtOf(ItemType.Moves)),
        ("advert", "ui/icons/advert"),
        ("infinity", "ui/icons/infinity"),
        ("en_lang_icon", "ui/flags/en"),
        ("ru_lang_icon", "ui/flags/ru"),
    ];

    /// <summary>
    /// Types may share art, as the lightning prebooster and bonus do. A type without an arm throws
    /// rather than showing a blank.
    /// </summary>
    public static string ArtOf(ItemType type) =>
        type switch
        {
            ItemType.Life => "items/life",
            ItemType.InfinityLives => "items/infinity_lives",
            ItemType.Coins => "items/coins",
            ItemType.Crystals => "items/crystals",
            ItemType.Moves => "items/moves",
            ItemType.ShovelBooster => "items/shovel",
            ItemType.LightningBooster => "items/lightning",
            ItemType.ShuffleBooster => "items/shuffle",
            ItemType.BombAndLinePrebooster => "items/bomb_and_line",
            ItemType.DoubleKitesPrebooster => "items/double_kites",
            ItemType.LightningPrebooster or ItemType.LightningBonus => "board/bonuses/lightning",
            ItemType.SpringBonus => "board/bonuses/spring_horizontal",
            ItemType.BombBonus => "items/bomb",
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    /// <summary>
    /// Loads every icon at once, not on first use.
    /// </summary>
    internal static ItemsData CreateItemsData() =>
        new()
        {
            Data = Enum.GetValues<ItemType>()
                .ToDictionary(type => type, type => new ItemDescription { Icon = Sprites.Get(ArtOf(type)) }),
        };

    internal static void DefineInlineSprites()
    {
        foreach (var (name, art) in Inline)
            InlineSprites.Current.Define(name, art);
        // Names come from Formatter, so that the item tags it writes match the sprites defined
        // here.
        foreach (var type in Enum.GetValues<ItemType>())
            InlineSprites.Current.Define(Formatter.ItemSpriteName(type), ArtOf(type));
    }
}
