using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Speech;

namespace Zentor.WholeGame.Tests.City;

/// <summary>When the heads of a building think aloud, beside the conversations of its story.</summary>
public sealed class BuildingHeadsTimingTests : IDisposable
{
    private readonly Installation _installation = new() { Meta = MetaVersion.New };

    public void Dispose() => _installation.Dispose();

    // On the café's first visit Rosa's word on coming back rose over her head as the café came in, and the
    // conversation in which she and Ada meet cut it off a moment later. That conversation is the greeting: neither the
    // word on coming back nor an answer to the level just won follows it, as neither follows a popup.
    [Fact]
    public void TheHeadsKeepQuietUntilTheConversationThatIsDueHasBeenHad() =>
        _installation.RunFromCity(game =>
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

    private static IEnumerable<string> Thoughts() =>
        Stage
            .FindAll<SpeakingHeadsPlayer>()
            .Where(player => player.IsPlaying)
            .Select(player => player.Dialogue?.Name ?? "");
}
