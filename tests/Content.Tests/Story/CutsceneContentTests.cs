using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.Content.City;
using Zentor.Content.City.Scenery;
using Zentor.Content.Story.Cutscenes;
using Zentor.Content.Story.Speech;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI.Hud;
using Zentor.Story.Cutscenes;
using Zentor.UI.Framework;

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
        });

    [Theory]
    [InlineData("en", "Lights on at Rosa's! Just like the old days.")]
    [InlineData("ru", "У Розы снова горит свет! Совсем как в старые времена.")]
    public void TheCafesOpeningCaptionsItsEveningAndEndsOnTheCafe(string language, string bramSays) =>
        Isolated.Run(() =>
        {
            CutsceneManager cutscenes = null!;
            ZentorCamera camera = null!;
            CityHud hud = null!;
            using var ui = new UIGame(
                () => (hud = new CityHud()).Root,
                world: scene =>
                {
                    camera = TownCamera.Create();
                    var town = new SceneObject("Town");
                    TownScenery.Build(town);
                    var voices = TownSpeech.AddTo(town);
                    hud.Root.Add(voices.BubbleLayer);
                    cutscenes = CutsceneStage.AddTo(
                        town,
                        hud,
                        camera,
                        voices.Phrases,
                        voices.Animators,
                        stage => CafeOpening.Build(stage, camera, voices.Speakers)
                    );
                    scene.Add(camera.Object.Root);
                    scene.Add(town);
                }
            );
            Localization.Instance.SetLocale(language);
            var finished = 0;
            cutscenes.Play(CafeOpening.Name, () => finished++);

            ui.Game.StepFor(1.5f);
            Assert.Contains("cutscenes/cafe_opening/caption".Localize(), ui.Game.VisibleTexts());
            ui.Game.KeepPicture($"cafe_opening_caption_{language}");
            ui.Game.StepFor(3.5f);
            Assert.Contains(bramSays, ui.Game.VisibleTexts());
            Assert.Empty(ui.Game.ClippedLabels());
            ui.Game.KeepPicture($"cafe_opening_bram_{language}");

            ui.Game.StepFor(6f);
            Assert.Equal((1, true), (finished, cutscenes.ReadyToPlay));
            Assert.InRange(Vector2.Distance(camera.Position, TownPlots.Cafe.Position), 0.5f, 2f);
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
}
