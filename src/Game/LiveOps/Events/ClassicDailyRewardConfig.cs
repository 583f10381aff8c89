using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="ClassicDailyReward"/>.</summary>
public sealed class ClassicDailyRewardConfig : Asset;
