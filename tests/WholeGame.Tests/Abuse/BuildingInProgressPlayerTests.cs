using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.Content.City.Interactions;
using Zentor.Content.Story;
using Zentor.PlayerData;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>The kill run's old-meta player, taken on to the lighthouse with the town's first buildings restored.</summary>
public sealed class BuildingInProgressPlayerTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    // Restarted in a town that shows the play button, the player taken to the lighthouse played its levels from the
    // town, which each lead back to it, and bought nothing with thousands of coins: only a level played from inside a
    // building leads back into it, and only the pin leads there.
    [Fact]
    public void TakenOnToTheLighthouseAndStartedAgainTheRunsPlayerGoesInByThePinAndBuysAStage()
    {
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var before = game.City;
            OldMetaChain.TakeTo(game.City.Config, "lighthouse");
            game.StepUntil("the town opens anew", () => !before.IsAlive() && game.IsAt("city"));
            Assert.Equal("lighthouse_01", game.Profile.CurrentProgressBuilding);
            // As many as the new meta's story asks before the lighthouse: the fish market's sign waits for the last.
            Assert.Equal(FishMarketStory.LevelBefore[FishMarketObjects.Sign], game.Profile.LevelCounter);

            // Once a stage has asked for coins, the town shows the play button as the game starts.
            (game.Profile.PlayerSawNoCoinsPopup, game.Profile.Coins) = (true, 2000);
            UserDataManager.Instance.SaveProfile();
            game.ReloadCity();
            var looks = Holdings.Of(game.Profile).Looks;
            game.StepUntil(
                "the coins have bought a stage of the lighthouse",
                () =>
                {
                    Assert.NotEqual("match3", Guide.Place);
                    if (Guide.NextClick(restoring: true, visiting: true) is { } point)
                        game.ClickAt(point);
                    return Holdings.Of(game.Profile).Looks > looks;
                },
                timeoutSeconds: 120f
            );
        });
    }
}

/// <summary>The kill run's new-meta player, taken on through the story into the lighthouse's days.</summary>
public sealed class StoryInProgressPlayerTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    // Restarted in the town after the lighthouse's door, the player of seeds 88 and 89 played from the town up to its
    // 51st win, each level leading back to the town: the lighthouse's story, which waits inside for the railing's win,
    // never went on, and no kill fell on its later days.
    [Fact]
    public void StartedAgainInTheTownTheRunsPlayerGoesIntoTheBuildingWhoseStoryIsUnderWay()
    {
        Installation.RunFromCity(game =>
        {
            game.CompleteStoryUpTo("lighthouse.lighthouse_door.unlock");
            game.ReloadCity();
            game.StepUntil(
                "the player is in the lighthouse",
                () =>
                {
                    Assert.NotEqual("match3", Guide.Place);
                    if (Guide.NextClick(restoring: true, visiting: true) is { } point)
                        game.ClickAt(point);
                    return Guide.Place == "lighthouse_story";
                },
                timeoutSeconds: 120f
            );
        });
    }
}
