using Quorvel.Platform.Scenes;
using Zentor.City.PlayerIcons;
using Zentor.City.Taps;
using Zentor.Content;
using Zentor.PlayerData.Worlds;
using Zentor.Story;

namespace Zentor.WholeGame.Tests.City;

public sealed class CityStoryTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    private static PlayerIcon_NewMeta Pin => Stage.Find<PlayerIcon_NewMeta>()!;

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
}
