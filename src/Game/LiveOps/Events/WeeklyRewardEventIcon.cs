using Zentor.PlayerData;
using Zentor.UI.Framework;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's way to the week's calendar. The event is switched off, so the icon stays hidden.</summary>
public sealed class WeeklyRewardEventIcon() : RewardCalendarIcon(WeeklyRewardPopup.PopupName)
{
    protected override bool Rule => WeeklyRewards.Instance.Active;

    protected override PopupArgs Arguments() =>
        new PopupArgs()
            .Add("state", UserDataManager.Instance.Profile.WeeklyReward)
            .Add("config", WeeklyRewards.Instance.Config)
            .Add("next_reward_time", WeeklyRewards.Instance.End);
}
