using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.WholeGame.Tests.Driver;

/// <summary>What a player does and sees, anywhere in the game.</summary>
public static class PlayerSteps
{
    extension(HeadlessGame game)
    {
        public Profile Profile => UserDataManager.Instance.Profile;

        /// <summary>Whether a popup has finished opening and has not begun to close.</summary>
        public bool IsOpen(string popup) =>
            Stage
                .FindAll<UIController>()
                .Exists(ui =>
                    ui.ActivePopups.Exists(open => open.Name == popup && open.Popup.State == PopupState.Shown)
                );

        /// <summary>Whether a location is open, with no transition over it.</summary>
        public bool IsAt(string location) => Guide.Place == location;

        public void WaitForPopup(string popup) => game.StepUntil($"\"{popup}\" opens", () => game.IsOpen(popup));

        public void WaitForLocation(string location) =>
            game.StepUntil($"the player is at \"{location}\"", () => game.IsAt(location));

        public void ClickWhenReady(string name)
        {
            game.StepUntil($"\"{name}\" can be clicked", () => game.CanClick(name));
            game.Click(name);
        }

        public void ReachCity()
        {
            game.ClickWhenReady("Controls/Play");
            game.WaitForLocation("city");
        }
    }
}
