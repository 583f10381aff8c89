using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.City.Happiness;
using Zentor.City.Tutorials;
using Zentor.Content;
using Zentor.UI;
using Zentor.UI.Framework;

namespace Zentor.WholeGame.Tests.City;

public sealed class HappymeterTutorialTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    private const string Told = "The café has made the town happier!";

    [Fact]
    public void TheFirstRestoredBuildingsHappinessIsShownAndCollectedBeforeTheTownGoesOn() =>
        Installation.RunFromCity(game =>
        {
            game.Restore(count: 1);
            game.ReloadCity();
            game.StepUntil("the smile is explained", () => game.Shows(Told), timeoutSeconds: 60f);
            game.StepFor(1f);
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, "happymeter-tutorial.png"));

            // Only the meter is left of the HUD, and the smile stands over it with a tapping hand.
            Assert.False(game.CanClick("Stand/Play"));
            var smile = Stage.Find<HappymeterIconsManager>()!.GetIcon("cafe_01")!;
            Assert.NotNull(smile.Object.Parent!.Find("Click Effect"));
            game.StepFor(5f);
            Assert.True(game.Shows(Told));

            // A popup that comes up meanwhile stands under the lesson's tint, and the words lifted over it stay.
            var popup = UIService.Instance.Controller!.ShowPopup("coins_info");
            game.WaitForPopup("coins_info");
            Assert.True(game.Shows(Told), "the lesson's words went behind a popup under its tint");
            popup.Close();
            game.StepFor(1f);

            game.Click(smile.Progress);
            game.StepUntil("the lesson is over", () => !game.Shows(Told));
            Assert.True(game.Profile.Happymeter.HasAnyProgress());
            Assert.Null(smile.Object.Parent!.Find("Click Effect"));
            game.WaitForQuiet();
            Assert.False(game.MapCamera.InputLocked);
        });

    [Fact]
    public void ABuildingWithNoHappinessToCollectEndsItAtOnceWithAWarning() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();

            // Just collected, the café has nothing to give yet; and while it is in ruins it shows no smile to tap, ready
            // or not, as when the debug menu previews its celebration.
            var cafe = game.Building("cafe");
            Happymeter.Instance.ResetTimer(ref cafe.Building.SavedWorld.HappinessState);
            var warnings = WarningsOfLessonsThatEndAtOnce(new HappymeterTutorial(cafe), new HappymeterTutorial(null));
            cafe.Building.SavedWorld.HappinessState = default;
            warnings.AddRange(WarningsOfLessonsThatEndAtOnce(new HappymeterTutorial(cafe)));

            Assert.Equal(
                [
                    "Can't collect happiness, stopping tutorial.",
                    "View is null, stopping tutorial.",
                    $"\"{cafe.Building.Id}\" is not restored and shows no happiness, stopping tutorial.",
                ],
                warnings
            );
            Assert.DoesNotContain(
                Stage.FindAll<UIController>(),
                ui => ui.IsPopupActive(HappymeterTutorial.BubblePopup)
            );
        });

    // A building finished in the new meta's town, or the lesson's preview from the debug menu there.
    [Fact]
    public void ATownWithoutHappinessEndsItAtOnceWithAWarning()
    {
        using var installation = new Installation { Meta = MetaVersion.New };
        installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var warnings = WarningsOfLessonsThatEndAtOnce(new HappymeterTutorial(game.Building("cafe")));
            Assert.Equal(["Happiness is not in play, stopping tutorial."], warnings);
        });
    }

    private static List<string> WarningsOfLessonsThatEndAtOnce(params HappymeterTutorial[] lessons)
    {
        var warnings = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Tag == "happymeter-tutorial")
                warnings.Add(entry.Text);
        }

        EngineLog.Written += Listen;
        try
        {
            Assert.All(lessons, lesson => Assert.False(lesson.Run().MoveNext()));
        }
        finally
        {
            EngineLog.Written -= Listen;
        }
        return warnings;
    }
}
