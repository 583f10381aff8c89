using Zentor.PlayerData;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's way back to the login calendar, while the event runs.</summary>
public sealed class ClassicDailyRewardIcon : EventIcon
{
    public PopupObject Popup { get; set; } = new(ClassicDailyRewardPopup.PopupName);

    private static bool Rule => ClassicDailyReward.Instance.Active;

    /// <summary>Opens the calendar to look at; it grants nothing.</summary>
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
                    .Add("state", UserDataManager.Instance.Profile.ClassicDailyReward)
                    .Add("config", ClassicDailyReward.Instance.Config)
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
