using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Events;

/// <summary>The timed events of a settings bundle. An event without a configuration does not run.</summary>
public sealed class EventsConfig : Asset
{
    public WeeklyRewardsConfig? WeeklyRewardsConfig { get; init; }

    public ClassicDailyRewardConfig? ClassicDailyRewardConfig { get; init; }

    public WinStreakConfig? WinStreakConfig { get; init; }

    public HelpingHandConfig? HelpingHandConfig { get; init; }
}
