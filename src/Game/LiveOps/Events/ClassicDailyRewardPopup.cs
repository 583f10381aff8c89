/*
 * Shows the login calendar on top of the shared calendar popup, which this class supplies with
 * each day's items and whose claim it keeps from running twice.
 */
using Quorvel.Platform.UI.Controls;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>The seven days of the login calendar, with a button that takes what is due.</summary>
public sealed class ClassicDailyRewardPopup : RewardCalendarPopup<ClassicDailyRewardState, ClassicDailyRewardConfig>
{
    public const string PopupName = "classic_daily_reward";
    public const string ClaimablePopupName = "classic_daily_reward_claimable";

    public Button? ClaimButton { get; set; }

    public override void Claim()
    {
        if (claimed)
            return;
        // The button goes dead before the base claim starts; a popup without one skips this step.
        ClaimButton?.Interactable = false;
        base.Claim();
    }

    protected override IEnumerable<Item> ItemsOf(ClassicDailyRewardConfig config, int collection, int day) =>
        config.GetItems(collection, day);
}
