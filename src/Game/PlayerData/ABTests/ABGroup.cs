namespace Zentor.PlayerData.ABTests;

/// <summary>One arm of a test, with its relative chance in the draw.</summary>
public sealed record ABGroup(ABGroupName Name, int Weight = 0, string? Description = null);
