using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="WeeklyRewards"/>.</summary>
public sealed class WeeklyRewardsConfig : Asset;
