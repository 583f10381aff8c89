using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Zentor.Board.Model.Randomness;

namespace Zentor.PlayerData.ABTests;

/// <summary>An experiment that splits the players into groups.</summary>
public sealed class ABTest : Asset
{
    /// <summary>The key in the profile and in every lookup.</summary>
    public required string UniqueName { get; init; }

    public string? AnalyticsName { get; init; }

    public bool RegisterOldUsersToDefault { get; init; } = true;

    public ABGroupName DefaultGroup { get; init; }

    public List<ABGroup> Groups { get; init; } = [];

    public ABGroup? GetGroup(ABGroupName name) => Groups.Find(group => group.Name == name);

    public ABGroup GetRandomGroup() =>
        new WeightedCollection<ABGroup>(
            Groups.Select(group => new Weighted<ABGroup>(group, group.Weight))
        ).GetRandomWeighted(new Random(Chance.NextSeed()));
}
