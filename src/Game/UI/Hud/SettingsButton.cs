/*
 * Hands the click to DoWithUI, whose callback gets the UI controller, asks it for the popup and
 * passes itself as an argument.
 */
using Quorvel.Platform.Scenes;
using Zentor.UI.Framework;

namespace Zentor.UI.Hud;

/// <summary>Opens the settings, unless they are open already.</summary>
public sealed class SettingsButton : Component
{
    public const string PopupName = "settings";

    public void OnClicked() =>
        this.DoWithUI(ui =>
        {
            if (!ui.IsPopupActive(PopupName))
                ui.ShowPopup(PopupName, new PopupArgs().Add("ui_controller", ui));
        });
}
