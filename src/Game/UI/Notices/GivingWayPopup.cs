using Quorvel.Platform.Scenes;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;

namespace Zentor.UI.Notices;

/// <summary>A popup that gives up its hold on the HUD and closes as soon as a certain other popup is open.</summary>
public abstract class GivingWayPopup : PopupController
{
    private HUDRules? _hudRules;

    public override void Init(PopupArgs? args) => _hudRules = Get<HUDRules>();

    protected abstract bool GivesWayTo(string popupName);

    protected override void OnUpdate()
    {
        if (State is not (PopupState.Showing or PopupState.Shown) || !IsSuccessorOpen())
            return;
        _hudRules.OrNull()?.Destroy();
        Close();
    }

    private bool IsSuccessorOpen()
    {
        if (UIService.Instance.Controller is not { } ui)
            return false;
        foreach (var (name, _) in ui.ActivePopups)
        {
            if (GivesWayTo(name))
                return true;
        }
        return false;
    }
}
