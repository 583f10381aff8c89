using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's way back to a calendar of gifts while its event runs. Opening it from here grants nothing.</summary>
public abstract class RewardCalendarIcon(string popup) : EventIcon
{
    public PopupObject Popup { get; set; } = new(popup);

    protected abstract bool Rule { get; }

    public void HandleClick()
    {
        if (!IsVisible)
            return;
        this.DoWithUI(ui =>
        {
            if (!ui.ActivePopups.Exists(open => open.Name == Popup.Name))
                ui.ShowPopup(Popup.Name, Arguments());
        });
    }

    /// <summary>A copy of the record, and what the popup needs to draw it.</summary>
    protected abstract PopupArgs Arguments();

    // One that starts hidden takes its end pose, rather than flash up to hide.
    protected override void OnStart() => SetVisible(Rule, immediately: !Rule);

    protected override void OnUpdate()
    {
        if (IsVisible != Rule)
            SetVisible(Rule, false);
    }
}
