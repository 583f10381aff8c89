/*
 * Shows the reward calendar with a countdown to a moment that the opener passes in. Init stores
 * that moment before the base sets up the calendar, and the update of each frame then only works
 * out the time left.
 */
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Records;
using Zentor.UI.Framework;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Events;

/// <summary>The days of the reward week, with the time left until it ends.</summary>
public sealed class WeeklyRewardPopup : RewardCalendarPopup<WeeklyRewardState, WeeklyRewardsConfig>
{
    public const string PopupName = "weekly_reward";
    public const string ClaimablePopupName = "weekly_reward_claimable";

    private readonly CountdownText countdown = new();
    private DateTime nextRewardTime;

    public Label TimerText { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        nextRewardTime = args?.GetValueType<DateTime>("next_reward_time") ?? default;
        base.Init(args);
        UpdateTimer();
    }

    protected override void OnUpdate() => UpdateTimer();

    protected override IEnumerable<Item> ItemsOf(WeeklyRewardsConfig config, int collection, int day) =>
        config.GetItems(collection, day);

    private void UpdateTimer()
    {
        // The end is a local time, so the clock is turned local before the subtraction. A past or
        // missing end gives a negative span, shown as zero.
        var left = nextRewardTime - GameTime.Current.InLocalTime();
        countdown.Show(TimerText, left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }
}
