using Quorvel.Platform.Assets;
using Zentor.PlayerData.Items;

namespace Zentor.Services.Adverts;

/// <summary>What the player gets for watching an advert.</summary>
public sealed class AdReward : Asset
{
    public List<AdEffectReward> Effects { get; init; } = [];

    public List<Item> Items { get; init; } = [];
}
