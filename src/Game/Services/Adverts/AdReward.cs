using System.Globalization;
using Quorvel.Logging;
using Zentor.PlayerData.Items;
using Zentor.Services.Adverts.Network;

namespace Zentor.Services.Adverts;

/// <summary>What the player gets for watching an advert.</summary>
public sealed class AdReward
{
    private const string NoReward = "None";

    public List<Item> Items { get; init; } = [];

    /// <summary>These are for whoever asked for the advert to apply.</summary>
    public List<AdEffectReward> Effects { get; init; } = [];

    /// <summary>Reads a type's name, or a list such as "Coins:50,Life:1". Parts that make no sense are logged and left out.</summary>
    public static AdReward Parse(AdPlacementInfo info)
    {
        var reward = new AdReward();
        var parts = info.RewardName.Split(',');
        if (parts.Length > 1)
        {
            foreach (var part in parts)
                reward.AddPart(part, info);
        }
        else if (info.RewardName != NoReward && !reward.TryAdd(info.RewardName, info.RewardAmount))
        {
            ULog.Warn("Invalid item or effect type: " + info.RewardName);
        }

        return reward;
    }

    public override string ToString() => string.Join(", ", Items);

    private void AddPart(string part, AdPlacementInfo info)
    {
        if (part.Split(':') is not [var type, var countText, ..])
            ULog.Warn("Invalid reward format for " + info.RewardName);
        else if (!int.TryParse(countText, CultureInfo.InvariantCulture, out var count))
            ULog.Warn($"Invalid reward format for {type}, value is not integer");
        else if (!TryAdd(type, info.RewardAmount * count))
            ULog.Warn("Invalid item type or effect type: " + type);
    }

    private bool TryAdd(string type, int value)
    {
        if (Enum.TryParse<ItemType>(type, out var item))
            Items.Add(new Item(item, value));
        else if (Enum.TryParse<AdEffectRewardType>(type, out var effect))
            Effects.Add(new AdEffectReward(effect, value));
        else
            return false;

        return true;
    }
}
