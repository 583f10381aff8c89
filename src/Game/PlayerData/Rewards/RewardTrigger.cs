using Quorvel.Platform.Assets;

namespace Zentor.PlayerData.Rewards;

/// <summary>Ties a reward to an achievement.</summary>
public sealed class RewardTrigger : Asset
{
    public RewardTriggerType Type { get; init; }

    /// <summary>The index of the level to win.</summary>
    public int IntValue { get; init; }

    /// <summary>The id of the building to complete.</summary>
    public string? StringValue { get; init; }

    public required Reward Reward { get; init; }
}
