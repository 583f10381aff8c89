using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Notices;

/// <summary>Stands by until another popup is open.</summary>
public sealed class IntermediatePopup : GivingWayPopup
{
    public PopupObject? WaitForPopup { get; set; }

    protected override bool GivesWayTo(string popupName) => popupName == WaitForPopup?.Name;
}
