using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.UI;
using Zentor.UI.Tablet;

namespace Zentor.WholeGame.Tests.City;

public sealed class TabletWayInTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    // On entering the bakery, its story has not begun and the tablet still says someone is waiting there. Tapping that
    // card used to ask for the tablet here again, over and over, with the bakery's arrival held back behind it, and to
    // send the player back into the bakery at their next visit to the town.
    [Fact]
    public void TheCardThatLeadsToThePlaceThePlayerIsInClosesTheTabletAndTheStoryGoesOn() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            game.CompleteStoryUpTo("city.bakery.done");
            Assert.True(game.City.TryEnterBuilding("bakery_story"));
            game.WaitForLocation("bakery_story");
            OpenByButton(game);
            WaitUntilTappable(game, () => true);
            var card = Stage
                .Find<TabletPopup>()!
                .TasksPage.TasksListView.Views.Single(view => view.Object.ActiveInHierarchy);
            Assert.Equal((TabletTaskType.OpenLocation, false), (card.Model.Task.Type, card.Model.IsOtherLocation));

            game.Click(card);
            game.StepFor(1f);
            Assert.Equal(
                (null, null),
                (StateManager.Runtime.ForceOpenTabletInWorld, StateManager.Runtime.ForceOpenBuildingWorld)
            );
            game.StepUntil("the bakery's arrival is told", () => game.Shows("Ferry's in!"));
        });

    /// <summary>Has the player open the tablet by its button, as soon as nothing covers it.</summary>
    internal static void OpenByButton(HeadlessGame game) =>
        game.StepUntil("the player opens the tablet", () => Stage.Find<TabletButton>() is { } button && Tap(button));

    /// <summary>Waits until the tablet is open, lets the player tap, and shows what they are after.</summary>
    internal static void WaitUntilTappable(HeadlessGame game, Func<bool> shows) =>
        game.StepUntil(
            "the tablet lets the player tap",
            () => game.IsOpen(TabletPopup.PopupName) && game.CanClick("Close") && shows()
        );

    /// <summary>Taps the tablet's button once nothing covers it; whether it did.</summary>
    internal static bool Tap(TabletButton button)
    {
        if (UIService.Instance.Controller is not { VisiblePopups.Count: 0 })
            return false;
        button.OpenTablet();
        return true;
    }
}
