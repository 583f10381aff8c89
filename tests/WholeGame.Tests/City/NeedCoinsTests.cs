using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.LiveOps.Buying;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Hud;
using Zentor.UI.Tablet;

namespace Zentor.WholeGame.Tests.City;

/// <summary>
/// A task that the player cannot pay for closes the tablet and says "Need coins?" over the play button, which is the way
/// to coins; the tablet must stay shut once the player has read it, however it was opened.
/// </summary>
public sealed class NeedCoinsTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    private const string Cafe = "cafe_story";

    private const string Sign = "cafe_sign";

    [Theory]
    [InlineData("button")]
    [InlineData("new task")]
    [InlineData("asked for here")]
    [InlineData("after a level left")]
    public void AfterNeedCoinsTheTabletStaysShutAndThePlayButtonIsInReach(string opening) =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            ReachTheSignWithNoCoins(game);
            // The location sequence opens the tablet by itself for a task just handed out, or when a card elsewhere
            // sent the player here.
            if (opening == "new task")
                StateManager.Runtime.PendingNewTasks.Add(new TabletTask(Sign, Cafe));
            if (opening == "asked for here")
                StateManager.Runtime.ForceOpenTabletInWorld = Cafe;
            Assert.True(game.City.TryEnterBuilding(Cafe));
            game.WaitForLocation(Cafe);
            if (opening == "after a level left")
            {
                game.OpenLevelPopup();
                game.EnterLevel();
                game.LeaveLevel();
                game.WaitForLocation(Cafe);
            }
            if (opening is "button" or "after a level left")
                TabletWayInTests.OpenByButton(game);
            TabletWayInTests.WaitUntilTappable(game, () => SignCard() is not null);

            game.Click(SignCard()!);
            game.StepUntil(
                "the player is told to win coins",
                () => game.IsOpen(NoCoinsPopup.PopupName) && game.CanClick("Close")
            );
            Assert.False(game.IsOpen(TabletPopup.PopupName));
            game.Click("Close");
            for (var frame = 0; frame < 150; frame++)
            {
                game.Step();
                Assert.False(game.IsOpen(TabletPopup.PopupName), $"The tablet opened again {frame} frames after.");
            }
            Assert.False(game.IsOpen(NoCoinsPopup.PopupName));
            var play = Stage.Find<HUDController>()!.HUDElements[HUDElementType.PlayButton]!;
            Assert.True(play.IsShown && Reach.Targets().Exists(target => target.IsWithin(play.Object)));
            Assert.Equal(0, game.Profile.Coins);
        });

    /// <summary>Brings the town's story to the café's sign, which the player has no coins for, and reloads the town.</summary>
    internal static void ReachTheSignWithNoCoins(HeadlessGame game)
    {
        Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "cafe.cafe_sign.done").Found);
        game.Profile.Coins = 0;
        WorldsManager.Instance.SaveAll();
        UserDataManager.Instance.SaveProfile();
        game.ReloadCity();
        game.SettleTown();
    }

    private static TabletTaskView? SignCard() =>
        Stage
            .Find<TabletPopup>()
            ?.TasksPage.TasksListView.Views.FirstOrDefault(card =>
                card.Object.ActiveInHierarchy && card.Model.Task.InteractiveObjectId == Sign
            );
}
