using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Boosters;
using Zentor.Content.UI;
using Zentor.PlayerData.Items;

namespace Zentor.Content.Board;

/// <summary>The boosts that a player can take into a level, in the order they are offered.</summary>
internal static class PreboosterIcons
{
    private static readonly ItemType[] Boosts =
    [
        ItemType.BombAndLinePrebooster,
        ItemType.LightningPrebooster,
        ItemType.DoubleKitesPrebooster,
    ];

    public static PreboosterCollection Create() =>
        new() { Info = new(Boosts.Select(boost => KeyValuePair.Create(boost.AsPrebooster()!.Value, IconsOf(boost)))) };

    private static PreboosterInfo IconsOf(ItemType boost) =>
        new()
        {
            Icon = Sprites.Get(ItemIcons.ArtOf(boost)),
            IconGrayscale = Sprites.Get($"{ItemIcons.ArtOf(boost)}_grey"),
        };
}
