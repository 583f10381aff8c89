using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using SkiaSharp;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.PlayerIcons;
using Zentor.Content;
using Zentor.Content.City;
using Zentor.Content.City.Scenery;
using Zentor.Content.Story.Speech;
using Zentor.GameFlow.Match;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Speech;
using Zentor.UI.Hud;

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

    /// <summary>
    /// Both metas restore the town hall after the lighthouse, the new meta through its story, the old one for coins: it
    /// is the last building with insides, so while it is open the building site only says what it is, and once it is
    /// restored nothing waits for its turn and the pin stands on the site, which says that more is to come.
    /// </summary>
    [Theory]
    [InlineData(MetaVersion.New, "en")]
    [InlineData(MetaVersion.Old, "ru")]
    public void OnceTheLastBuildingWithInsidesIsRestoredThePinStandsWhereTheContentEnds(
        MetaVersion meta,
        string language
    )
    {
        (Installation.Meta, Installation.Language) = (meta, language);
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            if (meta == MetaVersion.New)
                game.CompleteStoryUpTo("city.town_hall.icon");
            else
            {
                game.RestoreAsCelebrated(4, sawNoCoinsPopup: true);
                game.SettleTown();
            }
            Assert.True(game.City.CanEnterBuilding(game.Building("town_hall").Building));
            AssertAnswers("end_content", "city/sites/end_content");

            if (meta == MetaVersion.New)
                game.CompleteStoryUpTo("city.final.after_town_hall");
            else
            {
                game.RestoreAsCelebrated(5, sawNoCoinsPopup: true);
                game.SettleTown();
            }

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

    // The folk walk under the icons at the screen's edges too. Their words slide off an icon where there is room beside
    // it, as left of the play button, drop under the counters along the top, which leave no room beside them, and
    // stand in front where neither helps, as right over the play button.
    [Fact]
    public void WhatTheFolkSaySlidesOffTheIconsAtTheScreensEdgesOrStandsInFrontOfThem() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var hud = Stage.Find<HUDController>()!;
            Rect Of(HUDElementType type) => hud.HUDElements[type]!.Require<UIRect>().WorldRect;

            var buttons = hud.HUDElements[HUDElementType.PlayButton]!.Object.GetAllInChildren<Control>();
            var edge = buttons.Min(button => button.Require<UIRect>().WorldRect.X);
            var (play, tail) = WordsOver(
                game,
                "speech/bram/1".Localize()!,
                new Vector2(edge - 80f, Reach.PointOf("Stand/Play").Y)
            );
            Assert.NotEmpty(buttons);
            Assert.All(buttons, button => Assert.False(play.Overlaps(button.Require<UIRect>().WorldRect)));
            Assert.InRange(play.X, 0f, Screen.Width - play.Width);
            Assert.True(tail.X > play.X && tail.XMax < play.XMax, $"the tail at {tail} has left the words at {play}");
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, "words-beside-play.png"));
            var speakers = Stage.Find<SpeakersController>()!;
            speakers.Hide(speakers.Speakers[0].Name);
            game.StepFor(0.5f);

            // Someone right under the button keeps the words over their head, in front of it.
            var (over, under) = WordsOver(
                game,
                "speech/bram/1".Localize()!,
                new Vector2(edge + 100f, Reach.PointOf("Stand/Play").Y)
            );
            Assert.True(
                under.X > over.X && under.XMax < over.XMax,
                $"the tail at {under} has left the words at {over}"
            );
            Assert.Contains(buttons, button => over.Overlaps(button.Require<UIRect>().WorldRect));
            speakers.Hide(speakers.Speakers[0].Name);
            game.StepFor(0.5f);

            // Over the crystals, the words once hid them for as long as they were said; the card's face showed there.
            var crystals = Of(HUDElementType.CrystalsCounter);
            var (counters, _) = WordsOver(game, "speech/bram/1".Localize()!, crystals.Center);
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } pictures)
                game.Screenshot(Path.Combine(pictures, "words-under-counters.png"));
            Assert.InRange(crystals.Y - counters.YMax, 1f, 30f);
            Assert.InRange(counters.Center.X - crystals.Center.X, -1f, 1f);
            Assert.All(
                hud.HUDElements.Values.Where(element => element is { IsShown: true }),
                element => Assert.False(counters.Overlaps(element!.Require<UIRect>().WorldRect), element!.Object.Name)
            );
            using var frame = game.Capture();
            var pixel = frame.GetPixel((int)crystals.Center.X, frame.Height - 1 - (int)crystals.Center.Y);
            Assert.NotEqual(new SKColor(0xFF, 0xFA, 0xEA), pixel);
        });

    // The plate with the level's number stands over the play button's top edge. Words said just over the button once
    // slid off the button alone and stood over the plate, hiding the number; they slide off the plate too.
    [Fact]
    public void WhatTheFolkSayStandsClearOfTheLevelsPlateOverThePlayButton() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var hud = Stage.Find<HUDController>()!;
            var play = hud.HUDElements[HUDElementType.PlayButton]!.Object.GetInChildren<Button>()!;
            var button = play.Require<UIRect>().WorldRect;
            var plate = Stage.Find<PlayButtonController>()!.LevelCounter.Object.Parent!.Require<UIRect>().WorldRect;
            Assert.True(plate.YMax > button.YMax, $"the plate {plate} stands on the button {button}");

            var words = "speech/bram/1".Localize()!;
            var speakers = Stage.Find<SpeakersController>()!;
            var (free, _) = WordsOver(game, words, new Vector2(button.X - 80f, button.YMax + 200f));
            speakers.Hide(speakers.Speakers[0].Name);
            game.StepFor(0.5f);
            // Left of the button and just over its top, where the card would cover the plate's left end.
            var point = new Vector2(button.X - 80f, button.YMax + free.Height / 2f + 2f);
            Assert.True(point.X + free.Width / 2f > plate.X + 20f, $"words {free.Width} wide would not reach {plate}");

            var (card, tail) = WordsOver(game, words, point);
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, "words-beside-level-plate.png"));
            Assert.False(card.Overlaps(plate), $"the words at {card} hide the plate at {plate}");
            Assert.False(card.Overlaps(button), $"the words at {card} hide the button at {button}");
            Assert.True(tail.X > card.X && tail.XMax < card.XMax, $"the tail at {tail} has left the words at {card}");
        });

    // A passer-by walking in front of the bakery once said their words over its door and sign, for as long as they
    // were said: over a building's front the words hang under the speaker's feet, their tail pointing up at them.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void WhatTheFolkSayInFrontOfABuildingLeavesItsFrontClear(int width, int height)
    {
        Installation.Window = (width, height);
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var camera = game.MapCamera.EngineCamera;
            var bakery = game.Building("bakery");
            Stage.Find<ZentorCameraUtility>()!.MoveTo(bakery.Object.Position.XY, game.MapCamera.Zoom, duration: 0.2f);
            game.StepFor(1f);
            Rect OnScreen(Rect bounds)
            {
                var (low, high) = (
                    camera.WorldToScreen(bounds.Min.WithZ(0f)).XY,
                    camera.WorldToScreen(bounds.Max.WithZ(0f)).XY
                );
                return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
            }
            var outline = bakery.Object.Require<PolygonShape>().Points;
            var front = OnScreen(
                Rect.FromMinMax(
                    bakery.Object.Position.XY + outline.Aggregate(Vector2.Min),
                    bakery.Object.Position.XY + outline.Aggregate(Vector2.Max)
                )
            );

            // One who stands still on the street before the bakery, where the words over their head hid its door.
            var (bubble, stander) = StanderSaying(
                game,
                bakery.Object.Position + new Vector3(0.3f, outline.Min(point => point.Y) - 0.2f, 0f)
            );
            Rect Part(string name) =>
                bubble.Object.SelfAndDescendants().First(node => node.Name == name).Require<UIRect>().WorldRect;
            var (card, tail) = (Part("Card"), Part("Tail"));
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, $"words-before-bakery-{width}.png"));

            Assert.False(card.Overlaps(front), $"The words {card} cover the bakery {front}");
            var figure = OnScreen(stander.Require<SpriteRenderer>().Bounds);
            Assert.True(card.YMax <= figure.Y, $"The words {card} stand over the speaker {figure}");
            // The tail rises from the card's upper edge to the speaker's feet.
            Assert.True(
                tail.Y < card.YMax && tail.YMax > card.YMax && MathF.Abs(tail.YMax - figure.Y) < 6f,
                $"The tail {tail} leaves {card} or {figure}"
            );
            Assert.True(tail.X > card.X && tail.XMax < card.XMax, $"The tail {tail} has left the words at {card}");
            Assert.InRange(card.Y, 0f, Screen.Height - card.Height);

            // Down on the beach, away from the buildings, the words stand over the speaker's head again.
            var beach = camera.ScreenToWorld(new Vector2(front.Center.X, front.Y - card.Height * 2.5f));
            stander.Position = beach with { Z = stander.Position.Z };
            game.StepFor(0.3f);
            (card, tail) = (Part("Card"), Part("Tail"));
            figure = OnScreen(stander.Require<SpriteRenderer>().Bounds);
            Assert.True(card.Y >= figure.YMax, $"The words {card} do not stand over the speaker {figure}");
            Assert.True(tail.Y < card.Y && tail.YMax > card.Y, $"The tail {tail} does not hang from the words {card}");
        });
    }

    // Just over the fish market's roof, on the promenade, where a tap on the market still lands but nothing of it is
    // drawn, the words stay over the speaker's head: hung under the feet, they hid the leaping fish of its sign.
    [Theory]
    [InlineData(MetaVersion.New, 1280, 720)]
    [InlineData(MetaVersion.Old, 1024, 768)]
    [InlineData(MetaVersion.New, 1920, 1080)]
    public void WhatTheFolkSayOverABuildingsRoofLeavesItsSignClear(MetaVersion meta, int width, int height)
    {
        (Installation.Meta, Installation.Window) = (meta, (width, height));
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var camera = game.MapCamera.EngineCamera;
            var market = game.Building("fish_market");
            Stage.Find<ZentorCameraUtility>()!.MoveTo(market.Object.Position.XY, game.MapCamera.Zoom, duration: 0.2f);
            game.StepFor(1f);
            var drawn = market
                .Object.GetAllInChildren<SpriteRenderer>()
                .Where(look => look.Object.Parent?.Name == "Body")
                .Select(look => look.Bounds)
                .Single();
            Rect OnScreen(Rect bounds)
            {
                var (low, high) = (
                    camera.WorldToScreen(bounds.Min.WithZ(0f)).XY,
                    camera.WorldToScreen(bounds.Max.WithZ(0f)).XY
                );
                return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
            }
            var (bubble, _) = StanderSaying(game, new Vector3(drawn.X + drawn.Width * 0.3f, drawn.YMax + 0.15f, 0f));
            var card = bubble
                .Object.SelfAndDescendants()
                .First(node => node.Name == "Card")
                .Require<UIRect>()
                .WorldRect;
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, $"words-over-the-market-{meta}-{width}.png"));

            var picture = OnScreen(drawn);
            Assert.False(card.Overlaps(picture), $"The words {card} cover the market {picture}");
        });
    }

    // The girl's street between the café and the town hall is narrower than her longest words: there, over her head or
    // under her feet, they would hide a building's front. She keeps her idle words for where they hide none, and a tap
    // on her is answered wherever she stands.
    [Fact]
    public void APasserBySaysTheirIdleWordsOnlyWhereTheyHideNoBuildingAndEndsThemWhereTheyWould()
    {
        Installation.Window = (1280, 720);
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var camera = game.MapCamera.EngineCamera;
            var speakers = Stage.Find<SpeakersController>()!;
            var phrases = Stage.Find<SpeakersDialoguesController>()!;
            var girl = speakers.Speakers.Single(speaker => speaker.Name == "girl");
            girl.Object.Components.Single(motion => motion.GetType().Name == "Stroll").Enabled = false;
            var zoom = game.MapCamera.Zoom;
            Stage.Find<ZentorCameraUtility>()!.MoveTo(girl.Object.Position.XY, zoom, duration: 0.2f);
            game.StepFor(1f);
            var hers = TownSpeech.Phrases().Phrases.Where(phrase => phrase.Actor == girl.Name).ToList();
            var longest = hers.Select(phrase => phrase.DisplayText()).MaxBy(text => text.Length)!;
            var fronts = Stage
                .FindAll<CityBuildingView>()
                .SelectMany(building => building.Object.GetAllInChildren<SpriteRenderer>())
                .Where(look => look.Object.Parent?.Name == "Body" && look.IsActiveAndEnabled && look.Sprite is not null)
                .Select(look =>
                {
                    var (low, high) = (
                        camera.WorldToScreen(look.Bounds.Min.WithZ(0f)).XY,
                        camera.WorldToScreen(look.Bounds.Max.WithZ(0f)).XY
                    );
                    return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
                })
                .ToList();

            // Where her longest words stand when she says them at a place.
            Rect LongestWordsAt(Vector3 at)
            {
                girl.Object.Position = at;
                Assert.True(speakers.Show(girl, longest));
                game.StepFor(0.5f);
                return speakers
                    .BubbleContainer.GetInChildren<SpeakerBubble>()!
                    .Object.SelfAndDescendants()
                    .First(node => node.Name == "Card")
                    .Require<UIRect>()
                    .WorldRect;
            }

            // On her street, where her longest words hide a front, and down on the beach, where they hide none.
            phrases.Pause(SpeakersDialoguesController.PauseFlag.Cutscene);
            var home = girl.Object.Position;
            var spots = new List<(Vector3 At, bool Hides)>();
            foreach (
                var at in new[] { -2f, 0f, 2f }.SelectMany(
                    x => new[] { -5.4f, 0f },
                    (x, y) => home + new Vector3(x, y, 0f)
                )
            )
            {
                var onScreen = camera.WorldToScreen(at).XY;
                if (onScreen.X < 200f || onScreen.X > Screen.Width - 200f)
                    continue;
                var card = LongestWordsAt(at);
                spots.Add((at, fronts.Any(front => front.Overlaps(card))));
                speakers.Hide(girl.Name);
                game.StepFor(0.4f);
            }
            Assert.True(spots.Any(spot => spot.Hides) && spots.Any(spot => !spot.Hides), string.Join(", ", spots));
            var (narrow, open) = (spots.First(spot => spot.Hides).At, spots.First(spot => !spot.Hides).At);

            phrases.SetActivePhrases(new SpeakersPhrasesCollection { Phrases = hers });
            phrases.DelayBetweenShow = 0.5f;
            phrases.Unpause(SpeakersDialoguesController.PauseFlag.Cutscene);
            girl.Object.Position = narrow;
            for (var tenth = 0; tenth < 100; tenth++)
            {
                game.StepFor(0.1f);
                Assert.False(speakers.IsSpeaking(girl.Name), $"She speaks at {narrow} after {tenth / 10f:0.0} s.");
            }
            // A tap is answered there, and the answer is kept for its time.
            girl.OnTap();
            game.StepFor(1f);
            Assert.True(speakers.IsSpeaking(girl.Name), $"She answers a tap at {narrow}.");
            phrases.CloseAllBubbles();

            girl.Object.Position = open;
            game.StepFor(7f);
            Assert.True(speakers.IsSpeaking(girl.Name), $"She keeps her words at {open} too.");

            // Walked on to her street, where they would hide a front, the words she began clear of it end there.
            (phrases.DelayBetweenShow, var said) = (1000f, hers.First(phrase => phrase.DisplayText() == longest));
            phrases.CloseAllBubbles();
            game.StepFor(0.5f);
            phrases.ShowBubble(girl.Name, said, 5f);
            game.StepFor(1f);
            Assert.True(speakers.IsSpeaking(girl.Name), $"Her words last at {open}.");
            girl.Object.Position = narrow;
            game.StepFor(0.6f);
            Assert.False(speakers.IsSpeaking(girl.Name), $"Her words, begun at {open}, stay on at {narrow}.");

            // An answer to a tap is said out, though she walks on to where it hides a front.
            girl.Object.Position = open;
            game.StepFor(0.5f);
            girl.OnTap();
            game.StepFor(1f);
            girl.Object.Position = narrow;
            game.StepFor(1f);
            Assert.True(speakers.IsSpeaking(girl.Name), $"Her answer to a tap, begun at {open}, ends at {narrow}.");

            // Walking past the tablet's button in the screen's corner, her words would stand in front of it, with no
            // room beside it for their tail: she keeps them for later there too.
            phrases.CloseAllBubbles();
            var button = Stage.Find<HUDController>()!.HUDElements[HUDElementType.TabletButton]!
                .Require<UIRect>()
                .WorldRect;
            var head = girl.Anchor!.Position - girl.Object.Position;
            var corner = camera.ScreenToWorld(button.Center, girl.Anchor.Position.Z) - head;
            var inFront = LongestWordsAt(corner);
            Assert.True(
                inFront.Overlaps(button),
                $"Her words {inFront} at {corner} stand clear of the button {button}."
            );
            Assert.False(fronts.Any(front => front.Overlaps(inFront)), $"Her words at {corner} hide a front.");
            speakers.Hide(girl.Name);
            phrases.DelayBetweenShow = 0.5f;
            for (var tenth = 0; tenth < 100; tenth++)
            {
                game.StepFor(0.1f);
                Assert.False(speakers.IsSpeaking(girl.Name), $"She speaks at {corner} after {tenth / 10f:0.0} s.");
            }
        });
    }

    // In a squarer window the town stands denser, and a passer-by's longest words hide a front almost wherever they
    // walk: beside their tail, under their feet or in fewer words, the folk still speak now and then on their own. What
    // they say hides no story building's front and no counter or button of the HUD once it has come up, or, where the
    // speaker walks on to hide one, is gone soon after.
    [Theory]
    [MemberData(nameof(SquarerAndWideTowns))]
    public void TheFolkSpeakOnTheirOwnInADenseTownAndHideNothingThere(
        MetaVersion meta,
        string language,
        int width,
        int height
    ) =>
        RunInQuietTown(
            meta,
            language,
            (width, height),
            game =>
            {
                var camera = game.MapCamera.EngineCamera;
                var speakers = Stage.Find<SpeakersController>()!;
                Stage.Find<SpeakersDialoguesController>()!.Random = new Random(7);
                var hud = Stage.Find<HUDController>()!;
                HUDElementType[] controls =
                [
                    HUDElementType.LivesCounter,
                    HUDElementType.CoinsCounter,
                    HUDElementType.CrystalsCounter,
                    HUDElementType.SettingsButton,
                    HUDElementType.PlayButton,
                    HUDElementType.TabletButton,
                    HUDElementType.ReturnToBuildingButton,
                    HUDElementType.EditModeButton,
                ];
                var looks = Stage
                    .FindAll<CityBuildingView>()
                    .SelectMany(building => building.Object.GetAllInChildren<SpriteRenderer>())
                    .Where(look => look.Object.Parent?.Name == "Body")
                    .ToList();
                string? Hides(Rect card)
                {
                    foreach (var look in looks.Where(look => look.IsActiveAndEnabled && look.Sprite is not null))
                    {
                        var (low, high) = (
                            camera.WorldToScreen(look.Bounds.Min.WithZ(0f)).XY,
                            camera.WorldToScreen(look.Bounds.Max.WithZ(0f)).XY
                        );
                        if (Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high)).Overlaps(card))
                            return look.Sprite!.Name;
                    }
                    return
                        controls.FirstOrDefault(control =>
                            hud.HUDElements.GetValueOrDefault(control) is { IsShown: true } element
                            && element.Object.ActiveInHierarchy
                            && element.Require<UIRect>().WorldRect.Overlaps(card)
                        )
                            is var control
                                and not HUDElementType.None
                        ? control.ToString()
                        : null;
                }

                var (begun, faults) = (new List<string>(), new List<string>());
                var speaking = new Dictionary<string, float>();
                var tailless = new HashSet<string>();
                // Who hid something, and by when their words must have gone: the grace and the fade.
                var due = new Dictionary<string, (float By, string What)>();
                for (var frame = 0; frame < 90 * 60; frame++)
                {
                    game.Step();
                    var now = frame / 60f;
                    foreach (var speaker in speakers.Speakers)
                    {
                        if (!speakers.IsSpeaking(speaker.Name))
                        {
                            (_, _, _) = (
                                speaking.Remove(speaker.Name),
                                due.Remove(speaker.Name),
                                tailless.Remove(speaker.Name)
                            );
                            continue;
                        }
                        var since = speaking[speaker.Name] = speaking.GetValueOrDefault(speaker.Name) + Time.Delta;
                        if (due.TryGetValue(speaker.Name, out var hiding) && now > hiding.By)
                        {
                            faults.Add($"{speaker.Name}'s words hide {hiding.What} at {now:0.00} s");
                            due.Remove(speaker.Name);
                        }
                        // Once they have popped up, where they stand.
                        if (since < 0.4f)
                            continue;
                        if (since < 0.4f + 1f / 60f)
                            begun.Add(speaker.Name);
                        var parts = speakers.BubbleOf(speaker.Name)!.Object.SelfAndDescendants().ToList();
                        var card = parts.First(node => node.Name == "Card").Require<UIRect>().WorldRect;
                        // The tail points at who speaks from under or over the card, or would where the card dropped under
                        // the counters: begun, on the screen; later, wherever it still shows.
                        var tail = parts.First(node => node.Name == "Tail");
                        var tip = tail.Require<UIRect>().WorldRect;
                        var onScreen = tip.XMax > 0f && tip.X < Screen.Width && tip.YMax > 0f && tip.Y < Screen.Height;
                        var meets = tip.XMax > card.X && tip.X < card.XMax;
                        if (
                            ((since < 0.4f + 1f / 60f && !(meets && onScreen)) || (onScreen && !meets))
                            && tailless.Add(speaker.Name)
                        )
                            faults.Add($"{speaker.Name}'s words at {now:0.00} s, {card}, lost their tail, {tip}");
                        if (Hides(card) is not { } hidden)
                            due.Remove(speaker.Name);
                        else if (!due.ContainsKey(speaker.Name))
                            due[speaker.Name] = (now + 0.6f, $"{hidden} from {now:0.00} s, {card}");
                    }
                }
                Assert.True(faults.Count == 0, string.Join("\n", faults));
                Assert.True(
                    begun.Count >= 3,
                    $"In 90 s the folk spoke {begun.Count} times: {string.Join(", ", begun)}"
                );
            }
        );

    // Over the counters along the top, in the old meta's squarer window with its longer Russian words as in the new
    // meta's, the words stand under the counters and clear of every button and icon that shows.
    [Theory]
    [MemberData(nameof(SquarerAndWideTowns))]
    public void WhatTheFolkSayOverTheCountersStandsClearOfEveryCounterAndIcon(
        MetaVersion meta,
        string language,
        int width,
        int height
    ) =>
        RunInQuietTown(
            meta,
            language,
            (width, height),
            game =>
            {
                var hud = Stage.Find<HUDController>()!;
                var speakers = Stage.Find<SpeakersController>()!;
                foreach (
                    var counter in new[]
                    {
                        HUDElementType.LivesCounter,
                        HUDElementType.CoinsCounter,
                        HUDElementType.CrystalsCounter,
                    }
                )
                {
                    var at = hud.HUDElements[counter]!.Require<UIRect>().WorldRect;
                    foreach (var words in new[] { "speech/boy/1", "speech/bram/2", "speech/boy/4" })
                    {
                        var (card, _) = WordsOver(game, words.Localize()!, at.Center);
                        if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                            game.Screenshot(
                                Path.Combine(folder, $"words-over-{counter}-{language}-{words[7..^2]}.png")
                            );
                        Assert.All(
                            hud.HUDElements.Values.Where(element =>
                                element is { IsShown: true, IsActiveAndEnabled: true }
                            ),
                            element =>
                                Assert.All(
                                    // An event's icon keeps its place in its column while there is no event.
                                    element!
                                        .Object.GetAllInChildren<Control>()
                                        .Where(control =>
                                            control.Object.GetInParents<EventIcon>() is not { IsVisible: false }
                                        ),
                                    control =>
                                        Assert.False(
                                            card.Overlaps(control.Require<UIRect>().WorldRect),
                                            $"{words} over {counter} covers {control.Object.Name} of {element.Object.Name}"
                                        )
                                )
                        );
                        Assert.All(
                            new[]
                            {
                                HUDElementType.LivesCounter,
                                HUDElementType.CoinsCounter,
                                HUDElementType.CrystalsCounter,
                            },
                            top =>
                                Assert.False(card.Overlaps(hud.HUDElements[top]!.Require<UIRect>().WorldRect), $"{top}")
                        );
                        speakers.Hide(speakers.Speakers[0].Name);
                        game.StepFor(0.5f);
                    }
                }
            }
        );

    // The old meta's squarer window with its longer Russian words, and the new meta's wide one.
    public static TheoryData<MetaVersion, string, int, int> SquarerAndWideTowns =>
        new() { { MetaVersion.Old, "ru", 1024, 768 }, { MetaVersion.New, "en", 1280, 720 } };

    private void RunInQuietTown(
        MetaVersion meta,
        string language,
        (int Width, int Height) window,
        Action<HeadlessGame> play
    )
    {
        (Installation.Meta, Installation.Language, Installation.Window) = (meta, language, window);
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            play(game);
        });
    }

    /// <summary>One of the folk standing still at a point of the town and saying a long phrase over their head.</summary>
    private static (SpeakerBubble Bubble, SceneObject Stander) StanderSaying(HeadlessGame game, Vector3 at)
    {
        var speakers = Stage.Find<SpeakersController>()!;
        Stage.Find<SpeakersDialoguesController>()!.Pause(SpeakersDialoguesController.PauseFlag.Cutscene);
        var speaker = speakers.Speakers[0];
        Assert.True(speakers.Show(speaker, "speech/bram/2".Localize()!));
        var bubble = speakers.BubbleContainer.GetInChildren<SpeakerBubble>()!;
        var stander = new SceneObject("Stander");
        stander.Add(new SpriteRenderer { Sprite = speaker.Object.Require<SpriteRenderer>().Sprite });
        speaker.Object.Parent!.AddChild(stander);
        stander.Position = at;
        bubble.Anchor = stander.AddChild("Bubble Anchor");
        bubble.Anchor.LocalPosition = speaker.Anchor!.LocalPosition;
        game.StepFor(0.6f);
        return (bubble, stander);
    }

    /// <summary>
    /// Has a townsperson say the words, the card centred on a point of the screen as it would stand with nothing in its
    /// way, and tells where the card and its tail end.
    /// </summary>
    private static (Rect Card, Rect Tail) WordsOver(HeadlessGame game, string words, Vector2 point)
    {
        var speakers = Stage.Find<SpeakersController>()!;
        Stage.Find<SpeakersDialoguesController>()!.Pause(SpeakersDialoguesController.PauseFlag.Cutscene);
        Assert.True(speakers.Show(speakers.Speakers[0], words));
        var bubble = speakers.BubbleContainer.GetInChildren<SpeakerBubble>()!;
        var card = bubble.Object.SelfAndDescendants().First(node => node.Name == "Card").Require<UIRect>();

        // Where the card stands over its speaker, measured in the middle of the screen, with nothing in its way.
        bubble.Anchor = null;
        bubble.Object.Position = new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f);
        game.StepFor(0.5f);
        var above = card.WorldRect.Center - bubble.Object.Position.XY;
        bubble.Object.Position = new Vector3(point - above, 0f);
        game.StepFor(0.5f);
        return (
            card.WorldRect,
            bubble.Object.SelfAndDescendants().First(node => node.Name == "Tail").Require<UIRect>().WorldRect
        );
    }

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
