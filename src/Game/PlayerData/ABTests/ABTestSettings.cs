using Quorvel.Platform.Assets;

namespace Zentor.PlayerData.ABTests;

/// <summary>The tests that are running, in the order in which a player is registered for them.</summary>
public sealed class ABTestSettings : Asset
{
    public ABTest[] ActiveABTests { get; init; } = [];

    /// <summary>Groups to give a new player instead of drawing them, by test: the command line's say in the matter.</summary>
    public Dictionary<string, ABGroupName> NewUserGroups { get; init; } = [];
}
