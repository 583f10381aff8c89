using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.City.PlayerIcons;
using Zentor.City.Taps;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Worlds;
using Zentor.Story;
using Zentor.Story.Cutscenes;
using Zentor.UI.Tablet;

namespace Zentor.WholeGame.Tests.City;

public sealed class CityStoryTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    private static PlayerIcon_NewMeta Pin => Stage.Find<PlayerIcon_NewMeta>()!;

    private static bool PinShows => Pin.Object.Find("Body")!.ActiveInHierarchy;

    [Fact]
    public void ANewPlayerIsWelcomedAndLedToTheCafeWhichStaysOpenAfterARestart()
    {
        for (var run = 0; run < 2; run++)
        {
            Installation.RunFromCity(game =>
            {
                game.WaitForQuiet();
                var cafe = game.Building("cafe");
                Assert.True(game.City.IsBuildingUnlocked(cafe.Building));
                Assert.False(game.City.IsBuildingUnlocked(game.Building("bakery").Building));
                Assert.Same(cafe, Pin.Target);
                Assert.Equal("Active", game.LookOf("cafe"));
                Assert.Subset(
                    new HashSet<string> { "city.start", "city.cafe.unlock", "city.cafe.icon" },
                    WorldsManager.Instance.Get(game.City.Config.WorldId).GraphState.CompletedNodes
                );
            });
        }
    }

    [Fact]
    public void ARestoredCafeIsShownBeingRestoredOnceAndThenTheBakeryIsNext()
    {
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            WorldsManager.Instance.Get("cafe_story").GraphState.CompletedNodes.Add("cafe.final");
            WorldsManager.Instance.Save("cafe_story");
            game.ReloadCity();

            game.StepUntil("the café is being restored", () => game.LookOf("cafe") == "Completing");

            // Left half way, the restoration lets go of the HUD and the map, and is shown again on the next visit.
            game.ReloadCity();
            var story = Stage.Find<StoryDirector>()!;
            game.StepUntil("the café is being restored again", () => game.LookOf("cafe") == "Completing");
            Assert.True(story.SequenceExecutorBlocked);
            Assert.False(game.CanClick("Stand/Play"));
            Assert.False(Stage.Find<ScreenTapCaster>()!.HandleTaps);

            game.StepUntil("the café is restored", () => game.LookOf("cafe") == "Fixed");
            game.WaitForQuiet();
            Assert.False(story.SequenceExecutorBlocked);
            Assert.True(game.City.IsBuildingUnlocked(game.Building("bakery").Building));
            Assert.Same(game.Building("bakery"), Pin.Target);
            Assert.Equal("Active", game.LookOf("bakery"));
            game.StepUntil("the HUD is back", () => game.CanClick("Stand/Play"), timeoutSeconds: 3f);
            Assert.True(Stage.Find<ScreenTapCaster>()!.HandleTaps);
            Assert.False(game.MapCamera.InputLocked);
        });

        Installation.RunFromCity(game =>
        {
            game.Step();
            Assert.Equal("Fixed", game.LookOf("cafe"));
            Assert.Same(game.Building("bakery"), Pin.Target);
            // The way into the café waits for a first level, which this player has not played.
            Assert.Equal(
                ["city.level_1", "city.bakery.done"],
                Stage.Find<StoryDirector>()!.WaitingNodes.Select(node => node.Guid)
            );
        });
    }

    /// <summary>
    /// The pin stands from the story's first target on: a building's opening, which hides the HUD, leaves it over the
    /// building, gone aside with the HUD, and once the opening is over it comes back and moves on to the next building.
    /// </summary>
    [Fact]
    public void ThePinStaysOverItsBuildingThroughAnOpeningAndMovesOnToTheNextAfterIt()
    {
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "city.bakery.opening").Found);
            WorldsManager.Instance.SaveAll();
            game.ReloadCity();
            var cutscenes = Stage.Find<CutsceneManager>()!;
            game.StepUntil("the bakery's opening plays", () => cutscenes.PlayingCutscene is not null);
            game.StepUntil("the opening speaks", () => game.Shows("Warm rolls!"), timeoutSeconds: 20f);
            Assert.Same(game.Building("bakery"), Pin.Target);
            Assert.True(PinShows);
            // It goes aside with the HUD while the opening plays, in a town opened anew as in the first.
            Assert.Equal(0f, Pin.Object.LocalScale.X);

            game.StepUntil("the opening is over", () => cutscenes.ReadyToPlay, timeoutSeconds: 20f);
            game.SettleTown();
            Assert.Same(game.Building("fish_market"), Pin.Target);
            Assert.True(PinShows);
        });
    }

    /// <summary>
    /// Before the fish market, the town's story ended after the bakery's opening with "city.end.icon" and "city.final",
    /// and the journal's last day, the bakery's third, was never completed; before the lighthouse, it ended after the
    /// fish market's with "city.end.after_fish_market.icon" and "city.final.after_fish_market", the market's third day
    /// open; before the town hall, after the lighthouse's with "city.end.after_lighthouse.icon" and
    /// "city.final.after_lighthouse", the lighthouse's third day open. A player saved at any of those ends, or between
    /// the last building's opening and the town's end, is given the next building, led to it by the pin, and hears its
    /// keeper arrive there; the last building's third day then ends with its gift.
    /// </summary>
    [Theory]
    [InlineData("fish_market", "city.end.icon city.final", "bakery")]
    [InlineData("lighthouse", "city.end.after_fish_market.icon city.final.after_fish_market", "fish_market")]
    [InlineData("lighthouse", "", "fish_market")]
    [InlineData("town_hall", "city.end.after_lighthouse.icon city.final.after_lighthouse", "lighthouse")]
    [InlineData("town_hall", "", "lighthouse")]
    public void APlayerSavedAtAnOldEndOfTheTownsStoryIsGivenTheNextBuilding(string next, string oldEnd, string before)
    {
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var city = game.City.Config;
            Assert.True(ProgressDebugMenu.CompleteGraph(city.CityGraph!, $"city.{next}.unlock").Found);
            // As that game saved it: the story's old end done, the last building's last day still open and its gift not
            // given.
            var story = WorldsManager.Instance.Get(city.WorldId).GraphState.CompletedNodes;
            story.UnionWith(oldEnd.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            WorldsManager.Instance.Get($"{before}_story").GraphState.CompletedNodes.Remove($"{before}.day_3");
            game.Profile.Journal.GetDayState($"{before}_day_3").Completed = false;
            game.Profile.Coins = 0;
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
            game.ReloadCity();
            game.SettleTown();

            Assert.Equal("Fixed", game.LookOf(before));
            Assert.True(game.City.IsBuildingUnlocked(game.Building(next).Building));
            Assert.Same(game.Building(next), Pin.Target);
            Assert.Contains($"city.{next}.icon", story);
            Assert.True(game.City.TryEnterBuilding($"{next}_story"));
            game.WaitForLocation($"{next}_story");
            game.StepUntil(
                "the keeper arrives",
                () =>
                {
                    game.ReadOn();
                    return WorldsManager
                        .Instance.Get($"{next}_story")
                        .GraphState.CompletedNodes.Contains($"{next}.arrival");
                },
                timeoutSeconds: 60f
            );
            // The last building's days are all done, so its last one ends, with its gift, before the next one's first,
            // whose first task the journal lists.
            Assert.Equal($"{before}_day_3", TabletUtility.GetActiveDay().Id);
            game.StepUntil(
                "the last building's day has ended",
                () =>
                {
                    game.ReadOn();
                    // The day's gift opens over the tablet, and is claimed.
                    if (Guide.Popup is not (null or TabletPopup.PopupName))
                    {
                        if (Guide.NextClick() is { } point)
                            game.ClickAt(point);
                    }
                    else if (!game.IsOpen(TabletPopup.PopupName) && Stage.Find<TabletButton>() is { } button)
                    {
                        if (game.CanClick(button.Object.Path))
                            game.Click(button);
                    }
                    else if (NextDayCard() is { } card && Reach.Targets().Contains(card.Object))
                        game.Click(card);
                    return game.Profile.Journal.GetDayState($"{before}_day_3").Completed;
                },
                timeoutSeconds: 60f
            );
            Assert.True(game.Profile.Journal.GetDayState($"{before}_day_3").RewardGiven);
            Assert.Equal($"{next}_day_1", TabletUtility.GetActiveDay().Id);
            Assert.Contains(
                TabletUtility.GetAvailableTasks(),
                task => task.WorldId == $"{next}_story" && task.InteractiveObjectId == $"{next}_rubble"
            );
        });
    }

    private static TabletTaskView? NextDayCard() =>
        Stage
            .Find<TabletPopup>()
            ?.TasksPage.TasksListView.Views.FirstOrDefault(card =>
                card.Object.ActiveInHierarchy && card.Model.Task.Type == TabletTaskType.StartNextDay
            );
}
