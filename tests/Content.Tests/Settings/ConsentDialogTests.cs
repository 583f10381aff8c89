/*
 * Checks that LocalConsent answers at once for "US", while for "DE" it shows a dialog, waits for
 * the Agree click and remembers the answer, with the callbacks writing to one list so that their
 * order can be compared.
 */
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Zentor.Content.Settings;
using Zentor.Content.Tests.UI;
using Zentor.StandIns.Analytics;

namespace Zentor.Content.Tests.Settings;

public sealed class ConsentDialogTests
{
    [Theory]
    [InlineData("en", "Agree")]
    [InlineData("ru", "Принять")]
    public void APlayerInTheEuAgreesOnceOnTheFirstStartAndOthersAreNotAsked(string language, string agree) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            Localization.Instance.SetLocale(language);
            var answers = new List<string>();
            // No frame is stepped before the next assertion, so the answer has to come within the
            // call itself.
            new LocalConsent("US", ConsentDialog.Show).ShowDialog("zentor", language, () => answers.Add("US"), Fail);
            Assert.Equal(["US"], answers);

            var consent = new LocalConsent("DE", ConsentDialog.Show);
            consent.ShowDialog("zentor", language, () => answers.Add("DE"), Fail);
            ui.Game.StepFor(0.5f);
            Assert.Equal(["US"], answers);
            Assert.Contains(agree, ui.Game.VisibleTexts());
            Assert.Empty(ui.Game.ClippedLabels());
            ui.Game.KeepPicture($"consent_{language}");

            // Click goes by the object's name, which stays "Agree" in the Russian run although the
            // visible text differs.
            ui.Game.Click("Agree");
            ui.Game.Step();
            Assert.Equal(["US", "DE"], answers);
            Assert.DoesNotContain(agree, ui.Game.VisibleTexts());

            // The answer is kept: the next start asks nothing.
            new LocalConsent("DE", ConsentDialog.Show).ShowDialog("zentor", language, () => answers.Add("again"), Fail);
            Assert.Equal(["US", "DE", "again"], answers);
            Assert.Null(Stage.FindByName("Consent"));
        });

    private static void Fail(string error) => Assert.Fail(error);
}
