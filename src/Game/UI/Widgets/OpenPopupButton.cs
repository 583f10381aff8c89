using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Widgets;

/// <summary>Makes the button on its object open a popup.</summary>
public sealed class OpenPopupButton : Component
{
    public string Name { get; set; } = "";

    /// <summary>Opens nothing while that popup, or one of <see cref="BlockingPopups"/>, is open.</summary>
    public bool CheckForOpened { get; set; }

    public List<PopupObject> BlockingPopups { get; set; } = [];

    public void Action() =>
        this.DoWithUI(ui =>
        {
            if (!IsBlocked(ui))
                ui.ShowPopup(Name, new PopupArgs().ConfigureForNewMeta());
        });

    protected override void OnCreate() => Require<Button>().Clicked += Action;

    protected override void OnDestroy() => Get<Button>()?.Clicked -= Action;

    private bool IsBlocked(UIController ui) =>
        CheckForOpened && (ui.IsPopupActive(Name) || BlockingPopups.Exists(popup => ui.IsPopupActive(popup.Name)));
}
