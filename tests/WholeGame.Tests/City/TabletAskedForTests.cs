using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.UI.Tablet;

namespace Zentor.WholeGame.Tests.City;

/// <summary>The tablet's card to someone who is waiting asks for the tablet again on arrival, and only then.</summary>
public sealed class TabletAskedForTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    private const string Cafe = "cafe_story";

    // A new player's card leads into the café, whose story takes them straight on to a level, so the café never got
    // round to the tablet. The request outlived that visit, and a later one opened the tablet by itself: over "Need
    // coins?" and the play button, once the café's tasks cost more than the player had.
    [Fact]
    public void AVisitThatTheStoryTookOnToALevelLeavesNoTabletToOpenAtTheNext() =>
        Installation.RunFromCity(game =>
        {
            game.SettleTown();
            TabletWayInTests.OpenByButton(game);
            TabletWayInTests.WaitUntilTappable(game, () => CafeCard(TabletTaskType.OpenLocation) is not null);
            game.Click(CafeCard(TabletTaskType.OpenLocation)!);
            Assert.Equal(Cafe, StateManager.Runtime.ForceOpenTabletInWorld);
            game.WinUntil(levelsWon: 2);

            NeedCoinsTests.ReachTheSignWithNoCoins(game);
            Assert.True(game.City.TryEnterBuilding(Cafe));
            game.WaitForLocation(Cafe);
            for (var frame = 0; frame < 300; frame++)
            {
                game.Step();
                Assert.False(game.IsOpen(TabletPopup.PopupName), $"The tablet opened by itself {frame} frames in.");
            }
        });

    // The other half: a card for a task in another place still brings the tablet back up when the player gets there.
    [Fact]
    public void ACardForATaskInTheCafeOpensTheTabletThereOnArrival() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            NeedCoinsTests.ReachTheSignWithNoCoins(game);
            TabletWayInTests.OpenByButton(game);
            TabletWayInTests.WaitUntilTappable(game, () => CafeCard(TabletTaskType.Interaction) is not null);
            Assert.True(CafeCard(TabletTaskType.Interaction)!.Model.IsOtherLocation);
            game.Click(CafeCard(TabletTaskType.Interaction)!);
            game.WaitForLocation(Cafe);
            game.StepUntil("the tablet opens by itself in the café", () => game.IsOpen(TabletPopup.PopupName));
            Assert.Null(StateManager.Runtime.ForceOpenTabletInWorld);
        });

    /// <summary>The tablet's shown card of this kind for a task in the café.</summary>
    private static TabletTaskView? CafeCard(TabletTaskType type) =>
        Stage
            .Find<TabletPopup>()
            ?.TasksPage.TasksListView.Views.FirstOrDefault(card =>
                card.Object.ActiveInHierarchy && card.Model.Task.WorldId == Cafe && card.Model.Task.Type == type
            );
}
