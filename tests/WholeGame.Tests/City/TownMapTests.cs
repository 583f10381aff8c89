using Quorvel.Locales;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using SkiaSharp;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.PlayerIcons;
using Zentor.Content;
using Zentor.Content.City;
using Zentor.Content.City.Scenery;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.Harness;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Speech;

namespace Zentor.WholeGame.Tests.City;

public sealed class TownMapTests : WholeGameTest
{
    [Fact]
    public void DraggingAndZoomingNeverComeToRestBeyondTheTown() =>
        Installation.RunFromCity(game =>
        {
            var lens = game.MapCamera.EngineCamera;
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (2560, 720), (600, 900) })
            {
                game.Runtime.Resize(width, height);
                AssertRestsInside();
                var middle = new Vector2(width, height) / 2f;
                foreach (var notches in new[] { 30f, -30f })
                {
                    game.Wheel(middle * 1.2f, notches);
                    foreach (var way in new Vector2[] { new(1f, 1f), new(-1f, 1f), new(-1f, -1f), new(1f, -1f) })
                    {
                        for (var flick = 0; flick < 12; flick++)
                            game.Drag(middle, middle + way * middle * 0.9f, frames: 3);
                        AssertRestsInside();
                        var corner = TownMap.Bounds.Center - way * TownMap.Bounds.Size / 2f;
                        Assert.True(
                            lens.ViewAt().Inflated(new Vector2(0.5f)).Contains(corner),
                            $"{corner} is out of reach"
                        );
                    }
                }
            }

            void AssertRestsInside()
            {
                game.StepFor(1.5f);
                var (view, town) = (lens.ViewAt(), TownMap.Bounds.Inflated(new Vector2(0.001f)));
                Assert.True(town.Contains(view.Min) && town.Contains(view.Max), $"{view} is outside the town");
            }
        });

    [Fact]
    public void TheTownStaysUnderThePointerAndADragTapsNothing() =>
        Installation.RunFromCity(game =>
        {
            // The bakery is closed while the story is at the café, so a tap tells what it is.
            game.WaitForQuiet();
            var (from, to) = (game.ScreenPointOf("bakery"), new Vector2(700f, 300f));
            game.ClickAt(from);
            game.StepFor(0.5f);
            Assert.True(game.Shows("The Bakery"));

            game.Drag(from, to, restSeconds: 1f);
            game.StepFor(1f);
            Assert.InRange(Vector2.Distance(to, game.ScreenPointOf("bakery")), 0f, 1f);
            Assert.False(game.Shows("The Bakery"));

            game.Wheel(to, 1f);
            game.Wheel(to, 1f);
            game.StepFor(1f);
            Assert.Equal(6.61f, game.MapCamera.EngineCamera.OrthographicSize, tolerance: 0.01f);
            Assert.InRange(Vector2.Distance(to, game.ScreenPointOf("bakery")), 0f, 1f);

            // Back at the café, the story's pin is what points it out.
            game.Click("Home");
            game.StepFor(1f);
            Assert.InRange(Vector2.Distance(new(640f, 360f), game.ScreenPointOf("cafe")), 0f, 150f);
            Assert.True(game.CanClick("Pin"));
        });

    [Theory]
    [InlineData(MetaVersion.New, "en", "Active")]
    [InlineData(MetaVersion.Old, "ru", "Active")]
    public void EveryClosedBuildingAnswersATapAndThePlayButtonIsThere(
        MetaVersion meta,
        string language,
        string cafeLook
    )
    {
        (Installation.Meta, Installation.Language) = (meta, language);
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            Assert.Equal(cafeLook, game.LookOf("cafe"));
            // The old meta shows the play button once the player has found that coins are needed inside the café.
            Assert.Equal(meta == MetaVersion.New, game.CanClick("Stand/Play"));
            foreach (var site in CitySite.All.Select(site => site.Name))
            {
                if (game.City.CanEnterBuilding(game.Building(site).Building))
                    continue;
                Stage.Find<ZentorCameraUtility>()!.FocusOn(game.Building(site).Object, duration: 0f);
                game.ClickAt(game.ScreenPointOf(site));
                game.StepFor(0.5f);
                Assert.Contains($"city/sites/{site}".Localize()!, game.VisibleTexts());
                Assert.Empty(game.ClippedLabels());
            }
        });
    }

    [Theory]
    [InlineData(MetaVersion.New, "en")]
    [InlineData(MetaVersion.Old, "ru")]
    public void OnceTheBakeryIsRestoredTheFishMarketSaysItsTurnHasComeAndTheLighthouseStillWaits(
        MetaVersion meta,
        string language
    )
    {
        (Installation.Meta, Installation.Language) = (meta, language);
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            if (meta == MetaVersion.New)
                game.CompleteStoryUpTo("city.final");
            else
            {
                game.Profile.Happymeter.Score = 1;
                game.Restore(count: 2);
                foreach (var site in new[] { "cafe", "bakery" })
                {
                    game.Building(site).Building.SavedWorld.CompletedAnimationShown = true;
                    WorldsManager.Instance.Save(game.Building(site).Building.WorldId);
                }
                game.ReloadCity();
                game.SettleTown();
            }

            AssertAnswers("fish_market", "city/sites/fish_market/turn");
            AssertAnswers("lighthouse", "city/sites/lighthouse");

            // All there is has been restored: the pin stands where the content ends, and says that more is to come.
            var marker = Stage.Find<EndContentBuildingView>()!;
            Stage.Find<ZentorCameraUtility>()!.FocusOn(marker.Object, duration: 0f);
            game.StepFor(0.5f);
            var pin =
                meta == MetaVersion.New ? Stage.Find<PlayerIcon_NewMeta>()!.Object : Stage.Find<PlayerIcon>()!.Object;
            var anchor = game.MapCamera.EngineCamera.ScreenPositionOf(marker.PlayerIconPosition);
            Assert.InRange(Vector3.Distance(anchor, pin.Position), 0f, 1f);
            game.ClickWhenReady("Pin");
            game.WaitForPopup(EndContentBuildingView.PopupName);
            Assert.Contains("city/end_content/text".Localize()!, game.VisibleTexts());

            void AssertAnswers(string site, string words)
            {
                Stage.Find<ZentorCameraUtility>()!.FocusOn(game.Building(site).Object, duration: 0f);
                game.ClickAt(game.ScreenPointOf(site));
                game.StepFor(0.5f);
                Assert.Contains(words.Localize()!, game.VisibleTexts());
                Assert.Empty(game.ClippedLabels());
            }
        });
    }

    // The folk walk under the icons at the screen's edges too, and an empty bubble over the play button is all face.
    [Fact]
    public void WhatTheFolkSayStandsInFrontOfTheIconsAtTheScreensEdges() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var speakers = Stage.Find<SpeakersController>()!;
            Stage.Find<SpeakersDialoguesController>()!.Pause(SpeakersDialoguesController.PauseFlag.Cutscene);
            Assert.True(speakers.Show(speakers.Speakers[0], ""));
            var bubble = speakers.BubbleContainer.GetInChildren<SpeakerBubble>()!;
            var card = bubble.Object.SelfAndDescendants().First(node => node.Name == "Card").Require<UIRect>();
            var play = Reach.PointOf("Stand/Play");
            bubble.Anchor = null;
            for (var settle = 0; settle < 3; settle++)
            {
                game.StepFor(0.5f);
                bubble.Object.Position += new Vector3(play - card.WorldRect.Center, 0f);
            }
            game.StepFor(0.5f);
            Assert.InRange(Vector2.Distance(card.WorldRect.Center, play), 0f, 1f);

            using var frame = game.Capture();
            var pixel = frame.GetPixel((int)play.X, frame.Height - 1 - (int)play.Y);
            Assert.Equal(new SKColor(0xFF, 0xFA, 0xEA), pixel);
        });

    [Theory]
    [InlineData(MetaVersion.New, "coins_info")]
    [InlineData(MetaVersion.Old, "shop")]
    public void ThePlusBesideTheCoinsLeadsToWhereCoinsComeFrom(MetaVersion meta, string popup)
    {
        Installation.Meta = meta;
        Installation.RunFromCity(game =>
        {
            game.ClickWhenReady("CoinsCounter/Body/Counter/Plus");
            game.WaitForPopup(popup);
        });
    }

    [Fact]
    public void TheStorysIconPassesTapsOnUntilItsTargetIsCleared() =>
        Installation.RunFromCity(game =>
        {
            var icon = Stage.Find<PlayerIcon_NewMeta>()!;
            var site = game.Building("end_content");

            // The story leads the player to the café, which is open from the start.
            game.WaitForQuiet();
            Assert.Same(game.Building("cafe"), icon.Target);

            icon.SetTargetBuilding(site.Building);
            Stage.Find<ZentorCameraUtility>()!.FocusOn(site.Object, duration: 0f);
            game.ClickWhenReady("Pin");
            game.WaitForPopup(EndContentBuildingView.PopupName);
            game.Click("Close");

            icon.SetTargetBuilding(null);
            game.ClickWhenReady("Pin");
            game.StepFor(1f);
            Assert.False(game.IsOpen(EndContentBuildingView.PopupName));
        });

    [Fact]
    public void ATapOpensAnUnlockedBuildingAndItsBackButtonLeadsToTheTown() =>
        Installation.RunFromCity(game =>
        {
            Assert.False(game.City.TryEnterBuilding("bakery_story"));

            // The story opens the café first.
            game.WaitForQuiet();
            game.ClickAt(game.ScreenPointOf("cafe"));
            game.WaitForLocation("cafe_story");
            Assert.Equal("cafe_story", WorldsManager.Instance.ActiveWorldID);
            Assert.Equal("cafe_story", ProfileManager.Instance.ActiveProfile.LastOpenedBuilding);

            // The way back opens once the tablet's lesson, given on the first visit, is over.
            game.LookRoundAndLeave();
        });
}
