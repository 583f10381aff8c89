using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using SkiaSharp;
using Zentor.City.Cameras;
using Zentor.City.PlayerIcons;
using Zentor.Content.City;
using Zentor.Content.City.Scenery;
using Zentor.Content.City.Scenery.Motion;
using Zentor.Content.Story.Cutscenes;
using Zentor.Content.Story.Speech;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.Story.Cutscenes;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Cutscenes.Tracks;
using Zentor.Story.Speech;
using Zentor.UI.Framework;
using Zentor.UI.Hud;

namespace Zentor.Content.Tests.Story;

public sealed class CutsceneContentTests
{
    [Fact]
    public void TheSkipButtonFitsEveryLayoutAndSkipsOnlyWhenNothingElseIsOpen() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var skips = 0;
            ui.CheckPopup(
                CutsceneManager.PopupName,
                () => new PopupArgs().Add(CutsceneManager.SkipClickedArg, (Action)(() => skips++))
            );
            ui.Game.Click("Skip");
            Assert.Equal(1, skips);

            ui.Open("wait_for_click");
            ui.Game.StepFor(0.5f);
            Assert.DoesNotContain("Skip", ui.Game.VisibleTexts());
            var skip = Stage.Find<CutscenePopup>()!.Object.GetAllInChildren<Button>(includeInactive: true).Single();
            Assert.False(skip.Object.ActiveInHierarchy);
        });

    [Theory]
    [InlineData("en", "Lights on at Rosa's! Just like the old days.")]
    [InlineData("ru", "У\u00a0Розы снова горит свет! Совсем как в\u00a0старые времена.")]
    public void TheCafesOpeningCaptionsItsEveningAndEndsOnTheCafe(string language, string bramSays) =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            Localization.Instance.SetLocale(language);
            var finished = 0;
            town.Cutscenes.Play(CafeOpening.Name, () => finished++);

            town.UI.Game.StepFor(1.5f);
            Assert.Contains("cutscenes/cafe_opening/caption".Localize(), town.UI.Game.VisibleTexts());
            Assert.Equal(Palette.Shadow, town.Cutscenes.ScreenFade!.Color);
            town.UI.Game.KeepPicture($"cafe_opening_caption_{language}");
            town.UI.Game.StepFor(3.5f);
            Assert.Contains(bramSays, town.UI.Game.VisibleTexts());
            Assert.Empty(town.UI.Game.ClippedLabels());
            town.UI.Game.KeepPicture($"cafe_opening_bram_{language}");

            town.UI.Game.StepFor(6f);
            Assert.Equal((1, true), (finished, town.Cutscenes.ReadyToPlay));
            Assert.InRange(Vector2.Distance(town.Camera.Position, TownPlots.Cafe.Position), 0.5f, 2f);
            Assert.Equal(0f, UIGroup.AlphaOf(town.Letterbox.Object));
        });

    /// <summary>
    /// The pin goes with the rest of the HUD while an opening plays, so that it stands over nothing the opening shows,
    /// and comes back with the HUD once the opening is over.
    /// </summary>
    [Theory]
    [InlineData(CafeOpening.Name)]
    [InlineData(TownHallOpening.Name)]
    public void ThePinGoesWithTheHudWhileAnOpeningPlaysAndComesBackAfter(string opening) =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            town.UI.Game.StepFor(0.5f);
            Assert.Equal(1f, town.Pin.Object.LocalScale.X);
            town.Cutscenes.Play(opening);

            town.UI.Game.StepFor(0.1f);
            Assert.InRange(town.Pin.Object.LocalScale.X, 0.05f, 1.2f);
            for (var second = 1; !town.Cutscenes.ReadyToPlay && second < 40; second++)
            {
                town.UI.Game.StepFor(1f);
                if (!town.Cutscenes.ReadyToPlay)
                    Assert.True(town.Pin.Object.LocalScale.X == 0f, $"The pin shows at {second} s.");
            }
            Assert.True(town.Cutscenes.ReadyToPlay);

            town.UI.Game.StepFor(0.5f);
            Assert.Equal(1f, town.Pin.Object.LocalScale.X, 0.001f);
        });

    [Fact]
    public void TheCafesTownsfolkSpeakOneAfterTheOtherAndBothAreHeard() =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            var (bram, girl) = ("cutscenes/cafe_opening/bram".Localize()!, "cutscenes/cafe_opening/girl".Localize()!);
            town.Cutscenes.Play(CafeOpening.Name);
            var heard = new HashSet<string>();
            for (var tenth = 1; tenth <= 90; tenth++)
            {
                town.UI.Game.StepFor(0.1f);
                var texts = town.UI.Game.VisibleTexts();
                Assert.False(texts.Contains(bram) && texts.Contains(girl), $"Both speak at {tenth / 10f:0.0} s.");
                heard.UnionWith(texts.Intersect([bram, girl]));
            }
            Assert.Equal(2, heard.Count);
        });

    [Fact]
    public void TheGirlStandsWavesToBramAndCheersForTheCakeAsHerAnimatorsStatesSay() =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            town.Cutscenes.Play(CafeOpening.Name);
            town.UI.Game.Step();
            var girl = Stage
                .Scenes.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetAllInChildren<Speaker>(includeInactive: true))
                .Single(speaker => speaker.Name == CafeOpening.GirlSpeaker);
            var figure = girl.Object.GetInChildren<SkeletonAnimation>()!;
            var arm = figure.FindBone("arm")!;
            var played = new List<(float At, string State, string Animation, float Arm)>();
            foreach (var (at, picture) in new[] { (3f, "idle"), (4f, "wave"), (6.2f, "cheer") })
            {
                town.UI.Game.StepFor(at - played.LastOrDefault().At);
                var current = figure.GetCurrent(0)!;
                played.Add(
                    (
                        at,
                        girl.Require<StateAnimator>().GetCurrentState()!.Name,
                        current.AnimationName,
                        arm.LocalRotation
                    )
                );
                town.UI.Game.KeepPicture($"cafe_opening_girl_{picture}");
            }

            Assert.Equal(
                [(3f, "idle", "idle"), (4f, "wave", "wave"), (6.2f, "cheer", "cheer")],
                played.Select(moment => (moment.At, moment.State, moment.Animation))
            );
            // Down at her side as she stands; raised, as the figure poses it, while she waves and cheers.
            Assert.Equal(0f, played[0].Arm, 0.1f);
            Assert.All(played.Skip(1), moment => Assert.InRange(moment.Arm, -120f, -80f));
        });

    /// <summary>
    /// The bakery's morning, the fish market's dawn and the lighthouse's dusk, in either language: the caption over the
    /// dark, the townsfolk's call, the keeper waving the loaf or the fish to them, or raising her hand to the lamp, and
    /// then holding it up for the town as they say their line, and the end on the building.
    /// </summary>
    [Theory]
    [InlineData("en", "bakery", "Warm rolls! I could smell them from the beach!")]
    [InlineData("ru", "bakery", "Тёплые булочки! Их запах слышно даже на\u00a0пляже!")]
    [InlineData("en", "fish_market", "Fresh fish at last! My cat has sulked for a whole year.")]
    [InlineData("ru", "fish_market", "Наконец-то свежая рыба! Мой кот целый год на\u00a0меня дулся.")]
    [InlineData("en", "lighthouse", "Look, up on the gallery! It's Wren!")]
    [InlineData("ru", "lighthouse", "Смотрите, на\u00a0галерее! Это Рен!")]
    public void AnOpeningCaptionsItsMorningAndTheKeeperWavesWhatTheyMadeThenHoldsItUp(
        string language,
        string site,
        string calledOut
    ) =>
        Isolated.Run(() =>
        {
            var (name, keeperSpeaker, keeperLine, plot) = site switch
            {
                "bakery" => (BakeryOpening.Name, BakeryOpening.NellSpeaker, "nell", TownPlots.Bakery),
                "fish_market" => (FishMarketOpening.Name, FishMarketOpening.BramSpeaker, "bram", TownPlots.FishMarket),
                _ => (LighthouseOpening.Name, LighthouseOpening.WrenSpeaker, "wren", TownPlots.Lighthouse),
            };
            using var town = new Town();
            Localization.Instance.SetLocale(language);
            var finished = 0;
            town.Cutscenes.Play(name, () => finished++);
            town.UI.Game.StepFor(1.5f);
            Assert.Contains($"cutscenes/{name}/caption".Localize(), town.UI.Game.VisibleTexts());
            Assert.Empty(town.UI.Game.ClippedLabels());
            town.UI.Game.KeepPicture($"{name}_caption_{language}");

            var keeper = Stage
                .Scenes.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetAllInChildren<Speaker>(includeInactive: true))
                .Single(speaker => speaker.Name == keeperSpeaker);
            var arm = keeper.Object.GetInChildren<SkeletonAnimation>()!.FindBone("arm")!;
            var seen = new List<(string State, float Arm)>();
            foreach (var (wait, picture) in new[] { (1.4f, "stands"), (1.3f, "call"), (2.4f, "held_up") })
            {
                town.UI.Game.StepFor(wait);
                seen.Add((keeper.Require<StateAnimator>().GetCurrentState()!.Name, arm.LocalRotation));
                Assert.Empty(town.UI.Game.ClippedLabels());
                town.UI.Game.KeepPicture($"{name}_{picture}_{language}");
                if (picture == "call")
                    Assert.Contains(calledOut, town.UI.Game.VisibleTexts());
                if (picture == "held_up")
                    Assert.Contains($"cutscenes/{name}/{keeperLine}".Localize(), town.UI.Game.VisibleTexts());
            }
            Assert.Equal(["idle", "wave", "cheer"], seen.Select(moment => moment.State));
            // At their side as they stand; raised as they wave, and higher still as they hold it up.
            Assert.InRange(seen[0].Arm, -5f, 5f);
            Assert.InRange(seen[1].Arm, -155f, -85f);
            Assert.InRange(seen[2].Arm, -150f, -125f);

            town.UI.Game.StepFor(4f);
            Assert.Equal((1, true), (finished, town.Cutscenes.ReadyToPlay));
            Assert.InRange(Vector2.Distance(town.Camera.Position, plot.Position), 0.5f, 2f);
            Assert.Equal(0f, UIGroup.AlphaOf(town.Letterbox.Object));
        });

    /// <summary>
    /// The lighthouse's dusk: the lamp is dark until Wren raises her hand, then it catches and its beam turns on round
    /// over the sea and the town; the ship far out stays dark until it answers, with its horn.
    /// </summary>
    [Fact]
    public void TheLighthousesLampCatchesAsWrenRaisesHerHandItsBeamSweepsRoundAndAFarShipAnswers() =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            town.Cutscenes.Play(LighthouseOpening.Name);
            var director = PlayingLighthouseOpening();
            SceneObject Part(string name) => director.Object.Find($"Cast/{name}")!;
            var (lamp, beam, answer) = (Part("Lamp"), Part("Beam"), Part("Ship's Light"));

            town.UI.Game.StepFor(3f);
            Assert.Equal((0f, 0f, 0f), (lamp.LocalScale.X, beam.LocalScale.X, answer.LocalScale.X));
            town.UI.Game.StepFor(2f);
            var turned = beam.LocalRotation;
            Assert.True(lamp.LocalScale.X > 0.9f, $"The lamp has not caught: {lamp.LocalScale.X}");
            Assert.Equal(1f, beam.LocalScale.X, 0.01f);
            Assert.Equal(0f, answer.LocalScale.X);
            town.UI.Game.StepFor(2.5f);
            // A quarter of a turn and more on, clockwise, and the ship's light is burning.
            Assert.True(Angle(turned - beam.LocalRotation) > 90f, $"{turned} -> {beam.LocalRotation}");
            Assert.True(answer.LocalScale.X > 0.9f, $"The ship has not answered: {answer.LocalScale.X}");
            town.UI.Game.KeepPicture("lighthouse_opening_beam");

            var sounds = director
                .Timeline!.Tracks.OfType<SoundEffectTrack>()
                .SelectMany(track => track.Clips)
                .Select(clip => ((SoundEffectClip)clip.Asset).Data.Sound);
            Assert.Equal(["lamp_lit", "ship_horn"], sounds);

            static float Angle(float degrees) => ((degrees % 360f) + 360f) % 360f;
        });

    /// <summary>
    /// The town hall's noon, in either language: the keepers come to the square and stand apart, Otto holds his watch
    /// up to the tower, the hands of both faces sweep round in the faces' slant to twelve, the clock strikes twelve with
    /// its glow swelling at each stroke's sound, the pigeons burst off the roofs, and the square cheers as Ada speaks.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheTownHallsClockSweepsToTwelveAndStrikesAsOttoHoldsHisWatchUpToIt(string language) =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            Localization.Instance.SetLocale(language);
            var finished = 0;
            town.Cutscenes.Play(TownHallOpening.Name, () => finished++);
            var director = Stage
                .Scenes.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetAllInChildren<CutsceneDirector>(includeInactive: true))
                .Single(director => director.Timeline!.Name == TownHallOpening.Name);
            var cast = director.Object.Find("Cast")!;
            var speakers = cast.GetAllInChildren<Speaker>(includeInactive: true).ToDictionary(speaker => speaker.Name);
            var otto = speakers[TownHallOpening.OttoSpeaker];
            var clock = cast.Find("Clock")!;
            var hands = clock
                .Children.Where(part => part.Name.StartsWith("Face", StringComparison.Ordinal))
                .SelectMany(face => face.Find("Upright")!.Children)
                .ToList();
            var pigeons = cast
                .Children.Where(part => part.Name.StartsWith("Pigeon", StringComparison.Ordinal))
                .ToList();
            var perches = pigeons.Select(pigeon => pigeon.Position.XY).ToList();
            var glow = cast.Find("Clock's glow")!;
            float Turn(SceneObject hand) => ((hand.LocalRotation % 360f) + 360f) % 360f;
            var texts = () => town.UI.Game.VisibleTexts();
            void Until(float time) => town.UI.Game.StepFor(time - (float)director.Time);

            Until(3.7f);
            Assert.Equal("wave", otto.Require<StateAnimator>().GetCurrentState()!.Name);
            var arm = otto.Object.GetInChildren<SkeletonAnimation>()!.FindBone("arm")!;
            Assert.InRange(arm.LocalRotation, -135f, -105f);
            Assert.Contains($"cutscenes/{TownHallOpening.Name}/otto".Localize(), texts());
            Assert.Equal((4, 6), (hands.Count, pigeons.Count));
            // Stopped at twenty-five to seven by the storm: the minute hand at seven, the hour hand past six.
            Assert.All(hands.Where(hand => hand.Name == "minute hand"), hand => Assert.Equal(150f, Turn(hand), 0.5f));
            Assert.All(hands.Where(hand => hand.Name == "hour hand"), hand => Assert.Equal(162.5f, Turn(hand), 0.5f));
            Assert.Equal(0f, glow.LocalScale.X);
            Assert.Empty(town.UI.Game.ClippedLabels());
            town.UI.Game.KeepPicture($"town_hall_opening_watch_{language}");

            // Each hand turns in its face's slanted wall: upright stays upright, and three o'clock runs along the wall.
            foreach (var face in clock.Children.Where(part => part.Name.StartsWith("Face", StringComparison.Ordinal)))
            {
                var upright = face.Find("Upright")!;
                var (origin, up, along) = (
                    upright.ToWorld(Vector2.Zero),
                    upright.ToWorld(Vector2.UnitY),
                    upright.ToWorld(Vector2.UnitX)
                );
                Assert.Equal(0f, Vector2.Distance(up - origin, Vector2.UnitY), 0.001f);
                Assert.Equal(0.5f, MathF.Abs((along - origin).Y), 0.001f);
                Assert.Equal(1f, (along - origin).X, 0.001f);
            }

            Until(TownHallOpening.Strokes[0] - 0.1f);
            Assert.All(
                hands,
                hand => Assert.InRange(Turn(hand) is var turn && turn > 180f ? turn - 360f : turn, -0.5f, 0.5f)
            );
            Assert.All(pigeons.Zip(perches), pigeon => Assert.Equal(pigeon.Second, pigeon.First.Position.XY));
            town.UI.Game.KeepPicture($"town_hall_opening_twelve_{language}");

            // The glow swells just after each stroke sounds, and has died down a little before the next.
            var swells = new List<(float Before, float After)>();
            foreach (var stroke in TownHallOpening.Strokes)
            {
                Until(stroke - 0.04f);
                var before = glow.LocalScale.X;
                town.UI.Game.StepFor(0.12f);
                swells.Add((before, glow.LocalScale.X));
                if (stroke != TownHallOpening.Strokes[2])
                    continue;
                Assert.Contains($"cutscenes/{TownHallOpening.Name}/otto_count".Localize(), texts());
                Assert.Empty(town.UI.Game.ClippedLabels());
                // The camera has closed in on the tower: its dials stand large between the letterbox's bars.
                var faces = clock.Find("Dials")!.Require<SpriteRenderer>().Bounds;
                var (low, high) = (
                    town.Camera.EngineCamera.WorldToViewport(faces.Min.WithZ(0f)),
                    town.Camera.EngineCamera.WorldToViewport(faces.Max.WithZ(0f))
                );
                Assert.True(high.Y - low.Y > 0.11f, $"The dials stand {high.Y - low.Y} of the view high.");
                Assert.All([low, high], corner => Assert.InRange(corner.Y, 0.13f, 0.87f));
                Assert.All([low, high], corner => Assert.InRange(corner.X, 0.03f, 0.97f));
                // The glow, at its swell, lights the tower about the faces and leaves their numerals dark on them.
                using (var shown = town.UI.Game.Capture())
                {
                    SKPointI Pixel(Vector2 world) =>
                        town.Camera.EngineCamera.WorldToScreen(world.WithZ(0f)) is var at
                            ? new((int)at.X, shown.Height - 1 - (int)at.Y)
                            : default;
                    var darkest = Lights(shown, Pixel(faces.Min), Pixel(faces.Max)).Min();
                    Assert.True(darkest < 0.28, $"The faces' darkest is {darkest:F2} under the glow");
                }
                town.UI.Game.KeepPicture($"town_hall_opening_strikes_{language}");
            }
            Assert.All(
                swells,
                swell => Assert.True(swell.After > swell.Before + 0.2f, $"{swell.Before} -> {swell.After}")
            );
            Assert.All(pigeons.Zip(perches), pigeon => Assert.True(pigeon.First.Position.Y > pigeon.Second.Y + 1f));
            var sounds = director
                .Timeline!.Tracks.OfType<SoundEffectTrack>()
                .SelectMany(track => track.Clips)
                .Where(clip => ((SoundEffectClip)clip.Asset).Data.Sound == "clock_strike")
                .Select(clip => (float)clip.Start);
            Assert.Equal(TownHallOpening.Strokes, sounds);

            Until(TownHallOpening.Strokes[^1] + 1.2f);
            Assert.Equal("cheer", otto.Require<StateAnimator>().GetCurrentState()!.Name);
            Assert.All(
                [TownHallOpening.AdaSpeaker, .. TownHallOpening.Keepers],
                keeper => Assert.Equal("cheer", speakers[keeper].Require<StateAnimator>().GetCurrentState()!.Name)
            );
            Assert.Contains($"cutscenes/{TownHallOpening.Name}/ada".Localize(), texts());
            Assert.Empty(town.UI.Game.ClippedLabels());
            town.UI.Game.KeepPicture($"town_hall_opening_cheer_{language}");
            // Everyone stands apart from the others, and each head is in the view between the letterbox's bars.
            var places = speakers.Values.Select(speaker => speaker.Object.Position.XY).ToList();
            Assert.All(
                places.SelectMany((place, i) => places.Skip(i + 1).Select(other => Vector2.Distance(place, other))),
                apart => Assert.True(apart > 0.4f, $"{apart}")
            );
            Assert.All(
                speakers.Values,
                speaker =>
                {
                    var seen = town.Camera.EngineCamera.WorldToViewport(speaker.Anchor!.Position);
                    Assert.InRange(seen.X, 0.03f, 0.97f);
                    Assert.InRange(seen.Y, 0.13f, 0.87f);
                }
            );

            // The pin over the hall, a picture about 1.3 wide and 1.5 high over its point, stands clear of the dials.
            var pin = TownPlots.TownHall.Position + TownPlots.TownHall.IconAnchor;
            var dials = clock.Find("Dials")!.Require<SpriteRenderer>().Bounds;
            Assert.False(
                pin.X + 0.65f > dials.Min.X
                    && pin.X - 0.65f < dials.Max.X
                    && pin.Y + 1.5f > dials.Min.Y
                    && pin.Y < dials.Max.Y,
                $"The pin at {pin} stands over the dials {dials}."
            );

            town.UI.Game.StepFor(3f);
            Assert.Equal((1, true), (finished, town.Cutscenes.ReadyToPlay));
            Assert.InRange(Vector2.Distance(town.Camera.Position, TownPlots.TownHall.Position), 0.5f, 2f);
        });

    /// <summary>
    /// The lighthouse's dusk reads as evening, at well under half the light of the same view by day, and the lamp, once
    /// lit, outshines Wren beside it, who is drawn over the evening to stand in front of her tower.
    /// </summary>
    [Fact]
    public void TheLighthousesDuskIsDarkAndItsLampOutshinesWrenBesideIt() =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            var pinParts = town.Pin.Object.GetAllInChildren<Graphic>(includeInactive: true);
            var pinByDay = pinParts.Select(part => part.Color).ToList();
            town.Cutscenes.Play(LighthouseOpening.Name);
            var cast = PlayingLighthouseOpening().Object.Find("Cast")!;
            var camera = Stage.FindAll<Camera>().First(camera => camera.IsActiveAndEnabled);
            // Lit, with its beam turning, between the boy's words and Wren's.
            town.UI.Game.StepFor(5.45f);
            using var dusk = town.UI.Game.Capture();
            SKPointI OnScreen(Vector3 point) =>
                camera.WorldToScreen(point) is var at ? new((int)at.X, dusk.Height - 1 - (int)at.Y) : default;
            var lamp = Light(dusk, OnScreen(cast.Find("Lamp")!.Position));

            // Without the lights, all that is bright about her is her own.
            foreach (var light in new[] { "Lamp", "Beam", "Ship's Light" })
                cast.Find(light)!.SetActive(false);
            town.UI.Game.Step();
            using var unlit = town.UI.Game.Capture();
            var wren = Stage.FindAll<Speaker>().Single(speaker => speaker.Name == LighthouseOpening.WrenSpeaker);
            var wrenAtMost = wren
                .Object.GetAllInChildren<SpriteRenderer>()
                .Select(part => (OnScreen(part.Bounds.Min.WithZ(0f)), OnScreen(part.Bounds.Max.WithZ(0f))))
                .SelectMany(corners => Lights(unlit, corners.Item1, corners.Item2))
                .Max();
            Assert.True(lamp > wrenAtMost, $"The lamp's light {lamp:F2} is no more than Wren's {wrenAtMost:F2}");

            // The pin over the town, on the interface, is in the evening's light as the town under it is.
            var pinLight = pinParts.Max(part => Light(part.Color));
            Assert.InRange(pinLight, 0.2, 0.5);

            cast.Find("Evening")!.SetActive(false);
            town.UI.Game.Step();
            using var day = town.UI.Game.Capture();
            Assert.InRange(MeanLight(dusk) / MeanLight(day), 0.3, 0.5);
            // With the evening gone, it has its own colours back.
            Assert.Equal(pinByDay, pinParts.Select(part => part.Color));
        });

    private static double Light(Color colour) => 0.2126 * colour.R + 0.7152 * colour.G + 0.0722 * colour.B;

    /// <summary>
    /// Wren's words stand beside her, in either language and in a window of either shape, with their tail at her side:
    /// clear of her face and of the lamp that she has just lit.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1024, 768)]
    public void WrensWordsStandClearOfHerFaceAndOfTheLitLamp(string language, int width, int height) =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            Localization.Instance.SetLocale(language);
            town.UI.Game.Runtime.Resize(width, height);
            town.Cutscenes.Play(LighthouseOpening.Name);
            var cast = PlayingLighthouseOpening().Object.Find("Cast")!;
            var camera = Stage.FindAll<Camera>().First(camera => camera.IsActiveAndEnabled);
            var wren = cast.Find(LighthouseOpening.WrenSpeaker)!.Require<Speaker>();
            Rect OnScreen(Rect bounds) =>
                camera.WorldToScreen(bounds.Min.WithZ(0f)).XY is var min
                && camera.WorldToScreen(bounds.Max.WithZ(0f)).XY is var max
                    ? new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y)
                    : default;
            static bool Overlap(Rect one, Rect other) =>
                one.X < other.XMax && other.X < one.XMax && one.Y < other.YMax && other.Y < one.YMax;

            var time = 0f;
            foreach (var at in new[] { 6.2f, 7.4f })
            {
                town.UI.Game.StepFor(at - time);
                time = at;
                var card = town
                    .Speakers.BubbleContainer.GetAllInChildren<SpeakerBubble>()
                    .Single(bubble => bubble.Anchor == wren.Anchor)
                    .Object.Find("Body/Bubble/Card")!
                    .Require<UIRect>()
                    .WorldRect;
                var lamp = OnScreen(cast.Find("Lamp")!.Require<SpriteRenderer>().Bounds);
                // The lamp's bright heart, half its glow across.
                lamp = new Rect(lamp.X + lamp.Width / 4f, lamp.Y + lamp.Height / 4f, lamp.Width / 2f, lamp.Height / 2f);
                Assert.False(Overlap(card, lamp), $"At {at} s her words {card} cover the lamp {lamp}");
                foreach (var part in wren.Object.GetAllInChildren<SpriteRenderer>())
                {
                    var drawn = OnScreen(part.Bounds);
                    Assert.False(Overlap(card, drawn), $"At {at} s her words {card} cover her {part.Object.Name}");
                }
            }
            town.UI.Game.KeepPicture($"lighthouse_opening_wren_{language}");
        });

    /// <summary>
    /// The lines of the buildings' openings, in either language and in a window of any shape, leave the front of the
    /// building being opened clear and hide at most a corner of another's, and who says them stands clear of the bottom
    /// bar: in front of the café Bram's once hid its door and awnings, the girl's its left awning, the bakery's boy's
    /// and Nell's its front, and Bram's feet went under the bar.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1024, 768)]
    [InlineData("en", 1920, 1080)]
    public void TheOpeningsLinesLeaveEveryFrontClear(string language, int width, int height) =>
        Isolated.Run(() =>
        {
            (string Cutscene, Sprite Opened, (float At, string Who)[] Lines)[] openings =
            [
                (
                    CafeOpening.Name,
                    TownPlots.Cafe.Restored,
                    [(3.6f, CafeOpening.BramSpeaker), (5f, CafeOpening.BramSpeaker), (6.6f, CafeOpening.GirlSpeaker)]
                ),
                (
                    BakeryOpening.Name,
                    TownPlots.Bakery.Restored,
                    [(3.6f, BakeryOpening.BoySpeaker), (6.6f, BakeryOpening.NellSpeaker)]
                ),
            ];
            var faults = new List<string>();
            foreach (var (cutscene, opened, lines) in openings)
            {
                using var town = new Town();
                Localization.Instance.SetLocale(language);
                town.UI.Game.Runtime.Resize(width, height);
                town.Cutscenes.Play(cutscene);
                var camera = Stage.FindAll<Camera>().First(camera => camera.IsActiveAndEnabled);
                var time = 0f;
                foreach (var (at, who) in lines)
                {
                    town.UI.Game.StepFor(at - time);
                    time = at;
                    var speaker = Stage.FindAll<Speaker>().Single(speaker => speaker.Name == who);
                    var card = town
                        .Speakers.BubbleContainer.GetAllInChildren<SpeakerBubble>()
                        .Single(bubble => bubble.Anchor == speaker.Anchor)
                        .Object.Find("Body/Bubble/Card")!
                        .Require<UIRect>()
                        .WorldRect;
                    town.UI.Game.KeepPicture($"{cutscene}_{who}_{at}_{language}_{width}");
                    // Who speaks stands on the town, over the bottom bar with room to spare.
                    var bar = town
                        .Letterbox.Object.GetAllInChildren<UIRect>()
                        .Single(rect => rect.Object.Name == "Bottom")
                        .WorldRect;
                    var feet = camera.WorldToScreen(speaker.Object.Position with { Z = 0f }).Y;
                    if (feet < bar.YMax + 0.02f * height)
                        faults.Add(
                            $"At {at} s {who}'s feet at {feet:0} are on or under the bottom bar at {bar.YMax:0}"
                        );
                    foreach (var building in town.Buildings)
                    {
                        var bounds = building.Require<SpriteRenderer>().Bounds;
                        var (min, max) = (
                            camera.WorldToScreen(bounds.Min.WithZ(0f)).XY,
                            camera.WorldToScreen(bounds.Max.WithZ(0f)).XY
                        );
                        // Its door, awnings and sign: under its roof, and over the paving along its plot's edge.
                        var height = max.Y - min.Y;
                        var front = new Rect(min.X, min.Y + height * 0.08f, max.X - min.X, height * 0.52f);
                        // The building opened is seen whole; a neighbour's corner may lie under a little of the card.
                        var sprite = building.Require<SpriteRenderer>().Sprite!;
                        var hidden = card.Overlaps(front) ? card.Intersection(front) : default;
                        var most = sprite == opened ? 0f : card.Width * card.Height / 10f;
                        if (hidden.Width * hidden.Height > most)
                            faults.Add($"At {at} s {who}'s words {card} cover {sprite.Name}'s front {front}");
                    }
                }
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>
    /// Otto's words at the town hall's noon, as he waits and as he counts the strokes with the camera close on the
    /// tower, stand beside the hall and over none of it, in either language and in a window of any shape: they once
    /// lay over the right wing's windows.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1024, 768)]
    [InlineData("en", 1920, 1080)]
    public void OttosWordsAtNoonStandBesideTheHall(string language, int width, int height) =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            Localization.Instance.SetLocale(language);
            town.UI.Game.Runtime.Resize(width, height);
            town.Cutscenes.Play(TownHallOpening.Name);
            var camera = Stage.FindAll<Camera>().First(camera => camera.IsActiveAndEnabled);
            var hall = TownPlots.TownHall;
            var outline = hall.Outline.Select(point => hall.Position + point).ToArray();
            bool InHall(Vector2 point) =>
                outline
                    .Zip(outline.Skip(1).Append(outline[0]))
                    .Count(edge =>
                        (edge.First.Y > point.Y) != (edge.Second.Y > point.Y)
                        && point.X
                            < edge.First.X
                                + (point.Y - edge.First.Y)
                                    * (edge.Second.X - edge.First.X)
                                    / (edge.Second.Y - edge.First.Y)
                    ) % 2
                == 1;
            var faults = new List<string>();
            var time = 0f;
            foreach (var (at, line) in new[] { (5.5f, "otto"), (TownHallOpening.Strokes[2] + 0.1f, "otto_count") })
            {
                town.UI.Game.StepFor(at - time);
                time = at;
                Assert.Contains($"cutscenes/{TownHallOpening.Name}/{line}".Localize(), town.UI.Game.VisibleTexts());
                var otto = Stage.FindAll<Speaker>().Single(speaker => speaker.Name == TownHallOpening.OttoSpeaker);
                var card = town
                    .Speakers.BubbleContainer.GetAllInChildren<SpeakerBubble>()
                    .Single(bubble => bubble.Anchor == otto.Anchor)
                    .Object.Find("Body/Bubble/Card")!
                    .Require<UIRect>()
                    .WorldRect;
                town.UI.Game.KeepPicture($"town_hall_opening_{line}_{language}_{width}");
                // A grid over the card, each point of it on the town: none may lie on the hall.
                var over = Enumerable
                    .Range(0, 11)
                    .SelectMany(across => Enumerable.Range(0, 5).Select(up => new Vector2(across / 10f, up / 4f)))
                    .Select(share => camera.ScreenToWorld(card.PointAt(share)).XY)
                    .Count(InHall);
                if (over > 0)
                    faults.Add($"At {at:0.0} s {over} of 55 points of Otto's words {card} lie on the hall");
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>
    /// The lighthouse's dusk keeps the tower whole between the letterbox's bars from the moment the town shows, in a
    /// window of any shape: in its first seconds the lantern room once stood under the top bar at 16:9.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void TheLighthousesDuskKeepsTheWholeTowerBetweenTheBars(int width, int height) =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            town.UI.Game.Runtime.Resize(width, height);
            town.Cutscenes.Play(LighthouseOpening.Name);
            var tower = Stage
                .FindAll<SpriteRenderer>()
                .Single(sprite => sprite.Sprite == TownPlots.Lighthouse.Restored && sprite.Object.Name == "Building");
            var camera = Stage.FindAll<Camera>().First(camera => camera.IsActiveAndEnabled);
            var bars = town
                .Letterbox.Object.GetAllInChildren<UIRect>()
                .Where(rect => rect.Object.Name is "Top" or "Bottom");
            // From when the town shows under the caption to the cast's leaving.
            town.UI.Game.StepFor(1.8f);
            for (var at = 1.8f; at < 8f; at += 0.2f)
            {
                var (top, bottom) = (
                    bars.Single(bar => bar.Object.Name == "Top").WorldRect,
                    bars.Single(bar => bar.Object.Name == "Bottom").WorldRect
                );
                var bounds = tower.Bounds;
                var roof = camera.WorldToScreen(new Vector3(TownPlots.Lighthouse.Position.X, bounds.YMax, 0f)).XY;
                var foot = camera
                    .WorldToScreen(new Vector3(TownPlots.Lighthouse.Position.X, TownPlots.Lighthouse.Position.Y, 0f))
                    .XY;
                Assert.True(roof.Y <= top.Y, $"At {at:0.0} s the tower's top at {roof} is under the top bar {top}");
                Assert.True(
                    foot.Y >= bottom.YMax,
                    $"At {at:0.0} s the tower's foot at {foot} is under the bottom bar {bottom}"
                );
                Assert.InRange(roof.X, 0f, Screen.Width);
                town.UI.Game.StepFor(0.2f);
            }
        });

    private static CutsceneDirector PlayingLighthouseOpening() =>
        Stage
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<CutsceneDirector>(includeInactive: true))
            .Single(director => director.Timeline!.Name == LighthouseOpening.Name);

    private static double Light(SKColor colour) =>
        (0.2126 * colour.Red + 0.7152 * colour.Green + 0.0722 * colour.Blue) / 255.0;

    private static double Light(SKBitmap picture, SKPointI at) => Light(picture.GetPixel(at.X, at.Y));

    private static IEnumerable<double> Lights(SKBitmap picture, SKPointI corner, SKPointI opposite)
    {
        for (
            var y = Math.Max(0, Math.Min(corner.Y, opposite.Y));
            y <= Math.Min(picture.Height - 1, Math.Max(corner.Y, opposite.Y));
            y++
        )
        {
            for (
                var x = Math.Max(0, Math.Min(corner.X, opposite.X));
                x <= Math.Min(picture.Width - 1, Math.Max(corner.X, opposite.X));
                x++
            )
                yield return Light(picture.GetPixel(x, y));
        }
    }

    /// <summary>The mean light of the view between the letterbox's bars, where the town is.</summary>
    private static double MeanLight(SKBitmap picture)
    {
        var (sum, count) = (0.0, 0);
        for (var y = picture.Height / 5; y < picture.Height * 4 / 5; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2, count++)
                sum += Light(picture.GetPixel(x, y));
        }
        return sum / count;
    }

    [Fact]
    public void ASkipAfterTheCaptionFadesToTheTownWithoutIt() =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            var caption = "cutscenes/cafe_opening/caption".Localize();
            town.Cutscenes.Play(CafeOpening.Name);
            town.UI.Game.StepFor(4.5f);

            town.UI.Game.Click("Skip");
            for (var frame = 0; !town.Cutscenes.ReadyToPlay; frame++)
            {
                Assert.True(frame < 120, "The skip takes over two seconds.");
                town.UI.Game.Step();
                Assert.DoesNotContain(caption, town.UI.Game.VisibleTexts());
                if (frame == 28)
                    town.UI.Game.KeepPicture("cafe_opening_skipped");
            }
            Assert.Equal("", town.Cutscenes.ScreenFade!.Text);
        });

    /// <summary>
    /// The café's Bram and girl are the town's own, who also stroll about it: while the cutscene shows them, the town's
    /// walkers in their looks are not seen (every other walker is), and whether it plays to its end or is skipped they
    /// walk on as before.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTownsWalkersWhomTheCafesCastPlaysAreNotSeenTwice(bool skipped) =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            var walkers = Stage
                .Scenes.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetAllInChildren<Stroll>(includeInactive: true))
                .Select(walker => (Look: walker.Object.Name, Picture: walker.Object.Require<SpriteRenderer>()))
                .ToList();
            bool Played((string Look, SpriteRenderer Picture) walker) =>
                walker.Look.EndsWith("folk/girl", StringComparison.Ordinal)
                || walker.Look.EndsWith("folk/sailor", StringComparison.Ordinal);
            Assert.Equal(2, walkers.Count(Played));
            Assert.Contains(walkers, walker => !Played(walker));

            town.Cutscenes.Play(CafeOpening.Name);
            // Past the fade to the caption, when the director has begun.
            town.UI.Game.StepFor(1f);
            foreach (var at in new[] { 2.4f, 4f, 6.6f })
            {
                town.UI.Game.StepFor(at - (float)town.Cutscenes.PlayingCutscene!.Time);
                Assert.All(walkers, walker => Assert.Equal(Played(walker) ? 0f : 1f, walker.Picture.Color.A));
            }
            if (skipped)
                town.UI.Game.Click("Skip");
            for (var frame = 0; !town.Cutscenes.ReadyToPlay; frame++)
            {
                Assert.True(frame < 300, "The cutscene does not end.");
                town.UI.Game.Step();
            }
            Assert.All(walkers, walker => Assert.Equal(1f, walker.Picture.Color.A));
        });

    [Fact]
    public void TheLetterboxLeavesAsSoonAsItsScopeIsDisposed() =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            var scope = new HUDScope(show: HUDElementType.Letterbox, hide: HUDElementType.All);
            town.UI.Game.StepFor(5f);
            Assert.Equal(1f, UIGroup.AlphaOf(town.Letterbox.Object));
            var hidden = 0;
            town.Letterbox.Hidden += () => hidden++;

            scope.Dispose();
            town.UI.Game.StepFor(0.4f);

            Assert.Equal((0f, 1), (UIGroup.AlphaOf(town.Letterbox.Object), hidden));
            Assert.True(town.UI.Game.CanClick("Play"));
        });

    [Fact]
    public void TheChatteringTownAllocatesUnderAKilobyteAFrame() =>
        Isolated.Run(() =>
        {
            TownSpeech.Voices voices = null!;
            using var ui = new UIGame(world: scene =>
            {
                var camera = TownCamera.Create();
                var town = new SceneObject("Town");
                TownScenery.Build(town);
                voices = TownSpeech.AddTo(town);
                scene.Add(camera.Object.Root);
                scene.Add(town);
            });
            ui.Root.Add(voices.BubbleLayer);

            // Long enough for every speaker to have idled and spoken at least once.
            ui.Game.StepFor(40f);
            Assert.All(voices.Speakers.Speakers, speaker => Assert.True(speaker.Animator!.IsRunning, speaker.Name));
            var before = GC.GetAllocatedBytesForCurrentThread();
            ui.Game.StepFor(20f);
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (20f * 60f);

            Assert.InRange(perFrame, 0f, 1024f);
        });

    /// <summary>
    /// The town hall's noon, the opening with the most tracks, plays its strokes on the main thread with little
    /// garbage: the timeline is walked in every frame, and its walk makes none.
    /// </summary>
    [Fact]
    public void TheTownHallsNoonStrikesWithLittleGarbageAFrame() =>
        Isolated.Run(() =>
        {
            using var town = new Town();
            town.Cutscenes.Play(TownHallOpening.Name);
            town.UI.Game.StepFor(TownHallOpening.Strokes[1]);
            var before = GC.GetAllocatedBytesForCurrentThread();
            const float Seconds = 3f;
            town.UI.Game.StepFor(Seconds);
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (Seconds * 60f);

            Assert.InRange(perFrame, 0f, 1024f);
        });

    /// <summary>The town's scenery, folk and HUD, with the buildings' openings ready to play.</summary>
    private sealed class Town : IDisposable
    {
        public Town()
        {
            CityHud hud = null!;
            UI = new UIGame(
                () => (hud = new CityHud().WithBuildingControls()).Root,
                world: scene =>
                {
                    Camera = TownCamera.Create();
                    var town = new SceneObject("Town");
                    TownScenery.Build(town);
                    // Every building restored, as the town shows it when its opening plays.
                    foreach (var plot in TownPlots.All)
                    {
                        var building = town.AddChild("Building");
                        Buildings.Add(building);
                        building.LocalPosition = plot.Position.WithZ(0f);
                        building.Add(new SpriteRenderer { Sprite = plot.Restored, SortingOrder = plot.SortingOrder });
                    }
                    var voices = TownSpeech.AddTo(town);
                    hud.Root.Add(voices.BubbleLayer);
                    Speakers = voices.Speakers;
                    Pin = PlayerIcons.NewMeta();
                    hud.Root.Add(Kit.Layer("Player Icon", Pin));
                    Cutscenes = CutsceneStage.AddTo(
                        town,
                        hud,
                        Camera,
                        voices.Phrases,
                        voices.Animators,
                        stage => CafeOpening.Build(stage, Camera, voices.Speakers),
                        stage => BakeryOpening.Build(stage, Camera, voices.Speakers),
                        stage => FishMarketOpening.Build(stage, Camera, voices.Speakers),
                        stage => LighthouseOpening.Build(stage, Camera, voices.Speakers),
                        stage => TownHallOpening.Build(stage, Camera, voices.Speakers)
                    );
                    scene.Add(Camera.Object.Root);
                    scene.Add(town);
                }
            );
            Letterbox = hud.Root.Hud.HUDElements[HUDElementType.Letterbox]!;
        }

        public UIGame UI { get; }

        public ZentorCamera Camera { get; private set; } = null!;

        public CutsceneManager Cutscenes { get; private set; } = null!;

        public SpeakersController Speakers { get; private set; } = null!;

        /// <summary>The pin, with no building to stand over.</summary>
        public PlayerIcon_NewMeta Pin { get; private set; } = null!;

        public HUDElement Letterbox { get; }

        /// <summary>The buildings' pictures, restored.</summary>
        public List<SceneObject> Buildings { get; } = [];

        public void Dispose() => UI.Dispose();
    }
}
