/*
 * Checks what the settings popup offers in a level and in the town, and that opening it over a
 * dialogue leaves the dialogue where it was. Each test makes and disposes its own installation
 * with the old meta, so no progress passes between them. ShownDialogue finds the dialogue on
 * screen for the second test.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Framework.Popups;

namespace Zentor.WholeGame.Tests.Settings;

public sealed class SettingsTests
{
    [Fact]
    public void InALevelTheSettingsLeadBackToTheTownAndThereOutOfTheGame()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.Run(game =>
        {
            // A level with no lesson, whose steps would hold the settings until they were followed.
            game.UseLevel(LevelSteps.Hopeless(moves: 20));
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            game.OpenLevelPopup();
            game.EnterLevel();
            game.StepFor(6f);

            game.ClickWhenReady("Settings");
            // CanClick could also be false because the popup is still opening, so it gets half a
            // second before a missing button is taken as proof.
            game.StepFor(0.5f);
            Assert.False(game.CanClick("QuitGame"));
            game.Click("LeaveLevel");
            game.WaitForLocation("city");

            game.ClickWhenReady("Settings");
            game.StepFor(0.5f);
            Assert.Equal((true, false), (game.CanClick("QuitGame"), game.CanClick("LeaveLevel")));
        });
    }

    [Fact]
    public void DuringTheTownsWelcomeTheGearOpensTheSettingsAndTheLineWaitsForThem()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.Run(game =>
        {
            game.ClickWhenReady("Controls/Play");
            game.WaitForLocation("city");
            // The line must be complete before it is recorded, or its text could change by itself
            // and spoil the comparisons below.
            game.StepUntil(
                "the welcome's first line is written out",
                () => ShownDialogue() is { IsTyping: false } && game.CanClick("Bubble")
            );
            var dialogue = ShownDialogue()!;
            // Page and text are recorded before the click, then compared with the settings open
            // and again after they close.
            var line = (dialogue.CurrentPage, dialogue.Text!.Text);

            // The dialogue's shade lies over the gear, so the click is aimed at the gear itself.
            var gear = Stage
                .Objects()
                .Single(found => found.Get<UIRect>() is not null && Reach.IsNamed(found, "Settings"));
            game.ClickAt(gear.Require<UIRect>().WorldRect.Center);
            game.WaitForPopup("settings");
            Assert.Equal(line, (dialogue.CurrentPage, dialogue.Text.Text));

            game.Click("Close");
            game.StepUntil("the settings have closed", () => !game.IsOpen("settings"));
            // Leaves time for the dialogue to turn its page or close, had the click on Close
            // reached it too.
            game.StepFor(0.5f);
            Assert.Equal(PopupState.Shown, dialogue.State);
            Assert.Equal(line, (dialogue.CurrentPage, dialogue.Text.Text));
        });
    }

    /// <summary>
    /// Gives null when no dialogue is fully shown, as while one is opening or closing; of several,
    /// the last listed wins.
    /// </summary>
    private static DialogController? ShownDialogue() =>
        Stage
            .FindAll<UIController>()
            .SelectMany(ui => ui.ActiveDialogs)
            .LastOrDefault(dialog => dialog.State == PopupState.Shown);
}
