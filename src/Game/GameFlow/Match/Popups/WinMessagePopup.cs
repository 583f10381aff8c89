using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Match.Popups;

/// <summary>The banner of a won level, which is gone as soon as its show clip has ended.</summary>
public sealed class WinMessagePopup : PopupController
{
    public const string PopupName = "win_message";

    protected override void OnUpdate()
    {
        if (State == PopupState.Shown)
            Close(true);
    }
}
