using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="WeeklyRewards"/>.</summary>
/// <remarks>Dormant: it has no values yet, and no settings bundle holds one.</remarks>
public sealed class WeeklyRewardsConfig : Asset;
