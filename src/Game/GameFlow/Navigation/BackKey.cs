using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Match.Hud;
using Zentor.PlayerData.Levels;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;

namespace Zentor.GameFlow.Navigation;

/// <summary>
/// Escape, which does what a phone's back button does: it closes a tooltip, or the popup on top where it may be closed,
/// leaves edit mode, leaves a building for the town, pauses a level in the popup that offers to leave it, and in the town asks whether to
/// quit. It only ever clicks what the player could click at that moment, so it passes through no transition, no
/// tutorial's modal step and no board that is busy.
/// </summary>
public sealed class BackKey : Component
{
    public const string QuitGamePopupName = "quit_game";

    /// <returns>Whether the key did anything.</returns>
    public static bool GoBack()
    {
        // The level's popup that a tap on Play has asked for is as good as open: the key, pressed before it came up, went
        // past it to the town's question to quit, which then stood beside it, or took the player out of a building with
        // the popup coming up over the transition.
        if (Navigator.Instance.IsLoading || Stage.FindAll<PlayButtonController>().Exists(play => play.IsOffering))
            return false;

        // A tooltip or a menu is the last thing opened, and a click anywhere beside it would close it.
        var passing = Stage.FindAll<TransientView>().FindAll(view => !view.IsClosed);
        passing.ForEach(view => view.Close());
        if (passing.Count > 0)
            return true;

        List<PopupController> popups =
        [
            .. Stage
                .FindAll<UIController>()
                .Where(ui => ui.Enabled)
                .SelectMany(ui => ui.ActivePopups)
                .Select(entry => entry.Popup)
                .Where(popup => popup.IsAlive()),
        ];
        if (popups.Count > 0)
            return CloseTopPopup(popups);

        // Edit mode leaves only the pencil, which is its way out, and the key takes it where the player could.
        if (StateManager.Runtime.BuildingEditMode && FindPencil() is { } pencil && BackKeyTarget.IsReachable(pencil))
            return Press(pencil);

        // A building hides its way back while its story plays; the town's question would not fit there either.
        if (FindWayBackToTown() is { } wayBack)
            return Press(wayBack);

        // The gear stands for the screen being the player's: neither a tutorial's tint nor a busy board lies over it.
        var gear = Stage.FindAll<SettingsButton>().Select(settings => settings.Object.Get<Button>()).FirstOrDefault();
        if (!BackKeyTarget.IsReachable(gear))
            return false;
        if (Stage.Find<ZentorMatchUI>() is not null)
            return Press(gear!);

        UIService.Instance.ShowPopup(QuitGamePopupName);
        return true;
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape))
            GoBack();
    }

    // The crosses of the popups beneath lie under the shade of the one on top, which no click passes.
    private static bool CloseTopPopup(List<PopupController> popups)
    {
        var cross = popups
            .Where(popup => popup.State == PopupState.Shown)
            .SelectMany(popup => popup.Object.GetAllInChildren<BackKeyTarget>())
            .Select(target => target.Object.Get<Button>())
            .FirstOrDefault(BackKeyTarget.IsReachable);
        return cross is not null ? Press(cross) : popups.Exists(popup => popup.TryDismissFromShade());
    }

    private static Button? FindWayBackToTown() =>
        Stage
            .FindAll<HUDController>()
            .Select(hud => hud.HUDElements.GetValueOrDefault(HUDElementType.BackToCityButton))
            .Where(element => element.IsAlive())
            .Select(element => element!.Object.GetInChildren<Button>(includeInactive: true))
            .FirstOrDefault(button => button is not null);

    private static Button? FindPencil() =>
        Stage
            .FindAll<EditModeButtonController>()
            .Select(pencil => pencil.Object.GetInChildren<Button>())
            .FirstOrDefault(button => button is not null);

    private static bool Press(Button button)
    {
        if (!BackKeyTarget.IsReachable(button))
            return false;
        button.Click();
        return true;
    }
}
