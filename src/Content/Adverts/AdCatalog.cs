using Zentor.PlayerData.Items;
using Zentor.Services.Adverts;
using Zentor.StandIns.Adverts;

namespace Zentor.Content.Adverts;

/// <summary>The places that offer an advert. Their rewards here hold until the network has named its own.</summary>
public static class AdCatalog
{
    public static readonly AdPlacement Life = Video("extra_life", new() { Items = [new(ItemType.Life, 1)] });
    public static readonly AdPlacement Moves = Video("extra_moves", new() { Items = [new(ItemType.Moves, 3)] });
    public static readonly AdPlacement WinReward = Video(
        "win_reward",
        new() { Effects = [new(AdEffectRewardType.MultiplyReward, 2f)] }
    );

    public static AdServiceSettings CreateSettings() =>
        new() { Network = new TestAdNetwork(), Placements = [Life, Moves, WinReward] };

    private static AdPlacement Video(string id, AdReward reward) =>
        new()
        {
            Id = id,
            Type = AdPlacementType.RewardVideo,
            DefaultReward = reward,
        };
}
