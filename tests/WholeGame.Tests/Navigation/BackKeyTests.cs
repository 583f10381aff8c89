/*
 * Runs the whole game with the old meta and presses Escape in the town, in a level and on the way
 * into a building, checking what a press closes, opens or leaves alone. The Escape helper sends
 * the key through the harness, while OpenPopups and Tooltips count afresh from the live scene at
 * each reading. Popups need time to open and close, so a press is followed by steps or a wait
 * before its result is judged.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Geometry;
using Zentor.Content;
using Zentor.GameFlow.Navigation;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Navigation;

public sealed class BackKeyTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    // Counted apart from OpenPopups, so that a tooltip closing can be told from a popup opening on
    // the same press.
    private static int Tooltips => Stage.FindAll<TooltipController>().Count(tooltip => !tooltip.IsClosed);

    /// <summary>The popups on screen, the closing ones included.</summary>
    private static int OpenPopups => Stage.FindAll<UIController>().Sum(ui => ui.VisiblePopups.Count);

    [Fact]
    public void InTheTownEscapeClosesOnlyThePopupOnTopAndWithNoneAsksWhetherToQuit() =>
        Installation.RunFromCity(game =>
        {
            game.StepUntil("the town rests", () => OpenPopups == 0 && game.CanClick("Settings"));

            // A tooltip goes first, on its own.
            UIService.Instance.ShowTooltip(new TooltipRect(new Vector3(640f, 360f, 0f)), "A bakery", "default");
            game.StepUntil("a tooltip opens", () => Tooltips > 0);
            Escape(game);
            // A full second gives a quit question wrongly raised by the same press time to show,
            // which would make the second count 1.
            game.StepFor(1f);
            Assert.Equal((0, 0), (Tooltips, OpenPopups));

            Escape(game);
            game.WaitForPopup(BackKey.QuitGamePopupName);
            // Escape on the question means no: it closes, and no quit is requested.
            Escape(game);
            game.StepUntil("the question is gone", () => OpenPopups == 0);
            Assert.False(game.Runtime.IsQuitRequested);

            game.ClickWhenReady("Settings");
            game.WaitForPopup("settings");
            game.ClickWhenReady("Language");
            game.WaitForPopup("lang_select");
            Escape(game);
            game.StepFor(1f);
            Assert.Equal((false, true), (game.IsOpen("lang_select"), game.IsOpen("settings")));
            Escape(game);
            game.StepUntil("the settings are gone", () => OpenPopups == 0);
            Assert.True(game.IsAt("city"));
        });

    [Fact]
    public void InALevelEscapePausesAndAsksBeforeLeavingAndAClosedStartPopupLeavesTheTownAlone()
    {
        Installation.Run(game =>
        {
            game.UseLevel(LevelSteps.Hopeless(moves: 20));
            // The old meta first shows the play button inside the café; this player has already
            // found it and can open the level from the town.
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            game.OpenLevelPopup();
            Escape(game);
            game.StepUntil("the level popup is gone", () => OpenPopups == 0);
            Assert.True(game.IsAt("city"));

            game.OpenLevelPopup();
            game.EnterLevel();
            // One turn is spent before the pauses. The count is still 1 at the end, so no press
            // cost a turn or began the board anew.
            game.TapCell(new Position(0, 0));
            Escape(game);
            game.WaitForPopup("settings");
            Escape(game);
            game.StepUntil("the settings are gone", () => OpenPopups == 0);
            Assert.True(game.IsAt("match3"));

            Escape(game);
            game.WaitForPopup("settings");
            game.Click("LeaveLevel");
            game.WaitForPopup("quit_match3");
            Escape(game);
            game.StepUntil("the question is gone", () => OpenPopups == 0);
            game.StepFor(1f);
            Assert.Equal((true, 1), (game.IsAt("match3"), game.Board.turnsMaked));
        });
    }

    [Fact]
    public void InABuildingEscapeLeadsBackToTheTownButNotThroughTheTransitionOnTheWayIn() =>
        Installation.RunFromCity(game =>
        {
            game.StepUntil("the town rests", () => OpenPopups == 0 && game.CanClick("Settings"));
            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            // These presses fall during the transition. One that got through could raise the quit
            // question or turn the player back; arriving with no popup open rules out both.
            for (var frame = 0; frame < 5; frame++)
                Escape(game);
            game.WaitForLocation("cafe_01");
            Assert.Equal(0, OpenPopups);

            // The condition also drives the game: ReadOn runs at each check, before Back is tried.
            game.StepUntil(
                "the way back can be taken",
                () =>
                {
                    game.ReadOn();
                    return game.CanClick("Back");
                }
            );
            Escape(game);
            game.WaitForLocation("city");
            Assert.Equal(0, OpenPopups);
        });

    private static void Escape(HeadlessGame game) => game.Press(Key.Escape);
}
