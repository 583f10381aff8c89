using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Speech;
using Zentor.UI;
using Zentor.UI.Framework.Popups;

namespace Zentor.WholeGame.Tests.City;

/// <summary>When the heads of a building think aloud, beside the conversations of its story.</summary>
public sealed class BuildingHeadsTimingTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    // On the café's first visit Rosa's word on coming back rose over her head as the café came in, and the
    // conversation in which she and Ada meet cut it off a moment later. That conversation is the greeting: neither the
    // word on coming back nor an answer to the level just won follows it, as neither follows a popup.
    [Fact]
    public void TheHeadsKeepQuietUntilTheConversationThatIsDueHasBeenHad() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var session = StateManager.Runtime;
            (session.LastCompletionReason, session.WinStreak, session.LastLevelTurnsLeft) = (
                LevelCompletionReason.Win,
                1,
                12
            );
            Assert.True(game.City.TryEnterBuilding("cafe_story"));
            game.StepUntil(
                "the conversation opens",
                () =>
                {
                    Assert.Empty(Thoughts());
                    return game.Shows("Hello? Is anyone in there?");
                }
            );
            game.StepUntil(
                "the conversation is over",
                () =>
                {
                    game.ReadOn();
                    return WorldsManager.Instance.Get("cafe_story").GraphState.CompletedNodes.Contains("cafe.arrival");
                }
            );
            game.StepFor(3f);
            var heads = Stage.Find<SpeakingHeadsController>()!;
            var greetings = heads
                .Config.GetCategorizedDialogues()
                .Where(category => category.Key != SpeakingHeadsController.Background)
                .Where(category => category.Key != SpeakingHeadsController.Interactive)
                .SelectMany(category => category.Value);
            Assert.Empty(heads.ShownDialogues.Intersect(greetings));
        });

    // The heads kept the town's popups in mind, whose scene the café had replaced, and never saw the café's own: Rosa's
    // word on coming back went on over the lesson that points at the next day, under the shade of its bubble. A popup
    // of the café silences them, as one of the town did.
    [Fact]
    public void APopupOfTheBuildingThatWasEnteredFromTheTownSilencesTheHeads() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            ProgressDebugMenu.CompleteGraph("cafe.day_1");
            // Each frame the game asks for the UI, as the town's own speech does while the café comes in.
            game.StepUntil(
                "Rosa thinks aloud in the café",
                () => UIService.Instance.Controller is { } && game.IsAt("cafe_story") && Bubbles().Any()
            );
            game.StepUntil(
                "the lesson's bubble is open",
                () => UIService.Instance.Controller is { ActivePopups: [{ Popup.State: PopupState.Shown }, ..] }
            );
            Assert.Empty(Bubbles());
        });

    private static IEnumerable<string> Bubbles() =>
        Stage
            .FindAll<ThoughtBubble>()
            .Where(bubble => bubble.Object.ActiveInHierarchy)
            .Select(bubble => bubble.Text.Text);

    private static IEnumerable<string> Thoughts() =>
        Stage
            .FindAll<SpeakingHeadsPlayer>()
            .Where(player => player.IsPlaying)
            .Select(player => player.Dialogue?.Name ?? "");
}
