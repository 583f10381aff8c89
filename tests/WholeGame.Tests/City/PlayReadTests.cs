using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.Content.UI.Tablet;
using Zentor.DevTools.Debugging;
using Zentor.GameFlow.Match;
using Zentor.PlayerData.Worlds;
using Zentor.UI;

namespace Zentor.WholeGame.Tests.City;

/// <summary>A tap on Play, and what the story brings while the level is read.</summary>
public sealed class PlayReadTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    // The level is read before its popup comes up, and the story may fall due in the frame in which it does: the café's
    // opening conversation, as its second day ends, rose beside the level's popup, and the town showed the café being
    // restored under it. The story has the screen, and the tap lapses, as it would have a frame later.
    [Theory]
    [InlineData("cafe_story", "cafe.opening")]
    [InlineData("city_story", "city.cafe.shown")]
    public void WhatTheStoryBringsAsPlayReadsTheLevelHasTheScreenAlone(string world, string show) =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            if (world == "cafe_story")
            {
                ProgressDebugMenu.CompleteGraph("cafe.day_2");
                game.WaitForLocation(world);
            }
            game.WaitUntilPlayIsFree();

            game.Click("Stand/Play");
            Assert.True(Stage.Find<PlayButtonController>()!.IsOffering);
            if (world == "cafe_story")
                game.Profile.Journal.GetDayState(TabletContent.CafeDay2.Id).Completed = true;
            else
                WorldsManager.Instance.Get("cafe_story").GraphState.CompletedNodes.Add("cafe.final");
            game.StepUntil(
                "the story's show is over",
                () =>
                {
                    Assert.DoesNotContain(
                        "start_level",
                        UIService.Instance.Controller!.VisiblePopups.Select(popup => popup.Name)
                    );
                    game.ReadOn();
                    return WorldsManager.Instance.Get(world).GraphState.CompletedNodes.Contains(show);
                },
                timeoutSeconds: 60f
            );
        });
}
