using Zentor.PlayerData;
using Zentor.UI.Framework;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's way back to the login calendar, while the event runs.</summary>
public sealed class ClassicDailyRewardIcon() : RewardCalendarIcon(ClassicDailyRewardPopup.PopupName)
{
    protected override bool Rule => ClassicDailyReward.Instance.Active;

    protected override PopupArgs Arguments() =>
        new PopupArgs()
            .Add("state", UserDataManager.Instance.Profile.ClassicDailyReward)
            .Add("config", ClassicDailyReward.Instance.Config);
}
