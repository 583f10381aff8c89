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
    /// <summary>The layers whose bubbles and menus any click beside them closes; they lie over every popup.</summary>
    private static readonly string[] TransientShades = ["Tooltips/BackgroundShade", "Menus/BackgroundShade"];

    /// <summary>The debug and cheat menus, which stand in front of the whole game, popups and tooltips too.</summary>
    private static readonly string[] DevelopersCloses = ["Debug Menu/Panel/Close", "Cheat Menu/Panel/Close"];

    extension(HeadlessGame game)
    {
        public Profile Profile => UserDataManager.Instance.Profile;

        /// <summary>Whether a popup has finished opening and has not begun to close.</summary>
        public bool IsOpen(string popup) => Shown(popup).Any();

        /// <summary>Whether a location is open, with no transition over it.</summary>
        public bool IsAt(string location) => Guide.Place == location;

        /// <summary>Waits until a popup has opened and takes the player's taps.</summary>
        public void WaitForPopup(string popup) =>
            game.StepUntil($"\"{popup}\" opens", () => Shown(popup).Any(open => !TapGuard.Holds(open)));

        public void WaitForLocation(string location) =>
            game.StepUntil($"the player is at \"{location}\"", () => game.IsAt(location));

        /// <summary>Reads on through any dialogue that stands in the way, and goes where the town points first.</summary>
        public void ClickWhenReady(string name)
        {
            game.StepUntil(
                $"\"{name}\" can be clicked",
                () =>
                {
                    game.ReadOn();
                    game.FollowTheWayIn();
                    return game.CanClick(name);
                }
            );
            game.Click(name);
        }

        /// <summary>Turns the line of the dialogue on the screen, if there is one.</summary>
        public void ReadOn()
        {
            var dialogue = Stage
                .FindAll<UIController>()
                .SelectMany(ui => ui.ActiveDialogs)
                .LastOrDefault(dialog => dialog.State == PopupState.Shown);
            if (dialogue is not null && game.CanClick("Bubble"))
                game.Click("Bubble");
        }

        /// <summary>
        /// Closes the tooltips and menus in front, each by a click beside it, and a developer's sheet by its close button.
        /// </summary>
        public void Uncover()
        {
            while (Reach.Targets().Find(target => IsTransientShade(target) || IsDevelopersClose(target)) is { } cover)
            {
                game.Click(cover);
                game.StepUntil("the tooltip, menu or sheet has gone", () => !cover.IsAlive());
            }
        }

        /// <summary>Starts the game and reads through the town's welcome, which a new player hears once.</summary>
        public void ReachCity()
        {
            game.ClickWhenReady("Controls/Play");
            game.WaitForLocation("city");
            game.StepUntil(
                "the town's welcome is over",
                () =>
                {
                    game.ReadOn();
                    return game.Profile.ShownDialogs.Contains("city_intro");
                }
            );
        }
    }

    private static bool IsTransientShade(SceneObject target) =>
        TransientShades.Any(name => Reach.IsNamed(target, name));

    private static bool IsDevelopersClose(SceneObject target) =>
        DevelopersCloses.Any(name => Reach.IsNamed(target, name));

    private static IEnumerable<PopupController> Shown(string popup) =>
        Stage
            .FindAll<UIController>()
            .SelectMany(ui => ui.ActivePopups)
            .Where(open => open.Name == popup && open.Popup.State == PopupState.Shown)
            .Select(open => open.Popup);
}
