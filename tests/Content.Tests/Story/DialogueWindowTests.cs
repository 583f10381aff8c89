using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Zentor.Content.Story.Dialogues;
using Zentor.Content.Tests.UI;
using Zentor.Story.Dialogues;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Prompts;

namespace Zentor.Content.Tests.Story;

public sealed class DialogueWindowTests
{
    [Fact]
    public void TheWelcomePlaysInTheWindowWithAdaAndATapTurnsEachLine() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var dialogues = SceneObject.Create("Dialogues").Add<DialogueController>();
            var player = dialogues.SpawnPlayer(StoryDialogues.Get(StoryDialogues.CityIntro));
            ui.Game.StepFor(1f);

            Assert.Contains("Ada", ui.Game.VisibleTexts());
            Assert.Contains(ui.Game.VisibleTexts(), text => text.StartsWith("Oh, you came!", StringComparison.Ordinal));
            for (var line = 0; line < 8 && player.State != DialoguePlayer.PlayerState.Finished; line++)
            {
                ui.Game.Click("Bubble");
                ui.Game.StepFor(0.6f);
            }

            Assert.Equal(
                (DialoguePlayer.PlayerState.Finished, 4, false),
                (player.State, player.Progress.Lines, player.Progress.Skipped)
            );
        });

    [Fact]
    public void TheLongestLineOfTheStoryFitsInEveryLayout() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var russian = ShippedDialogueTests.Texts("ru");
            var longest = StoryDialogues
                .Names.SelectMany(name => StoryDialogues.Get(name).Data.Commands)
                .Where(command => command.ValueKey is not null)
                .MaxBy(command => Math.Max(command.Value!.Length, russian[command.ValueKey!].Length));
            // Ada on the left and whoever speaks the line on the right, as the building's conversations stand them.
            var other = longest.Actor == DialogueActors.Architect ? DialogueActors.Rosa : longest.Actor;
            var script =
                $"set actors architect and {other}\n{longest.Actor} say [{longest.ValueKey}] \"{longest.Value}\"\n";
            SceneObject.Create("Dialogues").Add<DialogueController>().SpawnPlayer("longest", script);

            ui.Game.CheckLayouts(
                "dialogue",
                () =>
                {
                    ui.Game.StepFor(1.5f);
                    return ui.Controller.ActiveDialogs.Last();
                }
            );
        });

    [Fact]
    public void ALineFollowsAChangeOfLanguage() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            SceneObject
                .Create("Dialogues")
                .Add<DialogueController>()
                .SpawnPlayer(StoryDialogues.Get(StoryDialogues.CafeArrival));
            ui.Game.StepFor(1f);

            Localization.Instance.SetLocale("ru");
            ui.Game.StepFor(1f);

            Assert.Contains(
                ui.Game.VisibleTexts(),
                text => text.StartsWith("Эй, тут кто-нибудь есть?", StringComparison.Ordinal)
            );
            Assert.Contains("Ада", ui.Game.VisibleTexts());
        });

    [Fact]
    public void ANameIsAskedForKeptAndSaidBack() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var dialogues = SceneObject.Create("Dialogues").Add<DialogueController>();
            dialogues.SpawnPlayer("name", "set actors rosa\ninput player_name\nrosa say \"Welcome, {player_name}!\"\n");
            ui.Game.StepFor(0.5f);
            var popup = (EnterStringPopup)ui.Controller.ActivePopups.Single(open => open.Name == "enter_string").Popup;

            foreach (var (typed, isAcceptable) in new[] { ("N", false), ("ina", true), ("abcdefghijklmn", false) })
            {
                popup.InputField.Text = typed == "abcdefghijklmn" ? "Nina" + typed : popup.InputField.Text + typed;
                ui.Game.Step();
                Assert.Equal(isAcceptable, popup.ConfirmButton.Interactable);
            }
            popup.InputField.Text = "Nina";
            ui.Game.Step();
            popup.Confirm();
            ui.Game.StepFor(1f);

            Assert.Equal("Nina", UIGame.Profile.PlayerName);
            Assert.Contains("Welcome, Nina!", ui.Game.VisibleTexts());
            Assert.Equal(PopupState.Closed, popup.State);
        });
}
