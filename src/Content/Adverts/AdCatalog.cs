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

    /// <summary>What a full chest holds.</summary>
    public static readonly AdPlacement ChestReward = Video(
        "chest_reward",
        new()
        {
            Items = [new(ItemType.Crystals, 150), new(ItemType.ShovelBooster, 1), new(ItemType.LightningBooster, 1)],
        }
    );

    /// <summary>The first of the day's adverts.</summary>
    public static readonly AdPlacement DailyFirst = Video(
        "daily_first",
        new() { Items = [new(ItemType.Crystals, 50)] }
    );

    /// <summary>The adverts between the day's first and its last.</summary>
    public static readonly AdPlacement DailyMore = Video("daily_more", new() { Items = [new(ItemType.Crystals, 30)] });

    /// <summary>The day's last advert, which gives the most.</summary>
    public static readonly AdPlacement DailyFinal = Video(
        "daily_final",
        new() { Items = [new(ItemType.Crystals, 250), new(ItemType.ShuffleBooster, 1)] }
    );

    private static readonly AdPlacement[] All =
    [
        Life,
        Moves,
        WinReward,
        ChestReward,
        DailyFirst,
        DailyMore,
        DailyFinal,
    ];

    /// <summary>
    /// The levels a player wins before any advert is offered: the first six teach tapping, the bonuses and their
    /// combinations, and the town's first lessons come between them, so the day's adverts do not open over those.
    /// </summary>
    public const int LevelsBeforeAdverts = 6;

    public static AdServiceSettings CreateSettings() =>
        new()
        {
            Network = new TestAdNetwork(),
            Placements = All,
            MinLevelInclusive = LevelsBeforeAdverts,
        };

    public static AdPlacement Find(string id) =>
        Array.Find(All, placement => placement.Id == id)
        ?? throw new ArgumentException($"There is no advert placement \"{id}\".", nameof(id));

    private static AdPlacement Video(string id, AdReward reward) =>
        new()
        {
            Id = id,
            Type = AdPlacementType.RewardVideo,
            DefaultReward = reward,
        };
}
