using Zentor.PlayerData;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's way to the week's calendar. The event is switched off, so the icon stays hidden.</summary>
public sealed class WeeklyRewardEventIcon : EventIcon
{
    public PopupObject Popup { get; set; } = new(WeeklyRewardPopup.PopupName);

    private static bool Rule => WeeklyRewards.Instance.Active;

    public void HandleClick()
    {
        if (!IsVisible)
            return;
        this.DoWithUI(ui =>
        {
            if (ui.ActivePopups.Exists(popup => popup.Name == Popup.Name))
                return;
            ui.ShowPopup(
                Popup.Name,
                new PopupArgs()
                    .Add("state", UserDataManager.Instance.Profile.WeeklyReward)
                    .Add("config", WeeklyRewards.Instance.Config)
                    .Add("next_reward_time", WeeklyRewards.Instance.End)
            );
        });
    }

    // One that starts hidden takes its end pose, rather than flash up to hide.
    protected override void OnStart() => SetVisible(Rule, immediately: !Rule);

    protected override void OnUpdate()
    {
        if (IsVisible != Rule)
            SetVisible(Rule, false);
    }
}
