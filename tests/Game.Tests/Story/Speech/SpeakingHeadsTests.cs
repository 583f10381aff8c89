using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Zentor.PlayerData.Levels;
using Zentor.Story.Dialogues;
using Zentor.Story.Dialogues.Scripts;
using Zentor.Story.Speech;
using Zentor.Tests.UI;

namespace Zentor.Tests.Story.Speech;

public sealed class SpeakingHeadsTests : IDisposable
{
    private readonly UIStage _ui = new();
    private readonly SpeakingHead _ada;
    private readonly SpeakingHead _rosa;

    public SpeakingHeadsTests()
    {
        var heads = SceneObject.Create("Heads");
        (_ada, _rosa) = (heads.AddChild("Ada").Add<SpeakingHead>(), heads.AddChild("Rosa").Add<SpeakingHead>());
        StateManager.Runtime.LastCompletionReason = LevelCompletionReason.None;
    }

    private HeadlessGame Game => _ui.Game;

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(LevelCompletionReason.Win, 0, 0, "after_win_last_turn", "after_win_last_turn after_super_win")]
    [InlineData(LevelCompletionReason.Win, 0, 0, "after_super_win", "after_super_win")]
    [InlineData(LevelCompletionReason.Win, 3, 0, "after_win|after_hard_level_win", "after_win_last_turn")]
    [InlineData(LevelCompletionReason.Lose, 0, 7, "after_5_loses", "after_5_loses after_3_loses")]
    [InlineData(LevelCompletionReason.Lose, 0, 7, "after_lose", "after_3_loses")]
    [InlineData(LevelCompletionReason.Lose, 0, 3, "after_3_loses", "after_5_loses after_3_loses")]
    public void ALevelResultIsAnsweredFromTheMostFittingCategoryThereIs(
        LevelCompletionReason reason,
        int turnsLeft,
        int loseStreak,
        string expected,
        string categories
    )
    {
        var config = Config([
            .. $"{categories} after_win after_hard_level_win after_lose"
                .Split(' ')
                .Select(category => Line(category, ("ada", category))),
        ]);
        var heads = Controller(config);
        (StateManager.Runtime.LastCompletionReason, StateManager.Runtime.LastLevelTurnsLeft) = (reason, turnsLeft);
        StateManager.Runtime.LoseStreak = loseStreak;

        Assert.True(heads.TryShowLevelResultMessage());
        Game.Step(2);

        Assert.Contains(BubbleText(_ada), expected.Split('|'));
    }

    [Theory]
    [InlineData(6, 2)]
    [InlineData(1, 0)]
    public void TheMemoryOfShownDialoguesHoldsFewerThanHalfOfThem(int count, int remembered)
    {
        var config = Config([.. Enumerable.Range(0, count).Select(i => Line("background", ("ada", $"Line {i}")))]);
        var heads = Controller(config);

        for (var i = 0; i < 10; i++)
        {
            Assert.NotNull(heads.GetDialogToShow("background", null));
            Assert.True(heads.ShownDialogues.Count() <= remembered);
        }
        Assert.Equal(remembered, heads.ShownDialogues.Count());
    }

    [Fact]
    public void WhenEveryCandidateWasShownTheOldestIsForgottenAndABusyHeadLeavesNothing()
    {
        var (first, second) = (Line("background", ("ada", "One")), Line("background", ("ada", "Two")));
        var heads = Controller(
            Config([first, second, Line("interactive", ("rosa", "Hm")), Line("interactive", ("rosa", "Oh"))])
        );
        Assert.NotNull(heads.GetDialogToShow(null, [first]));
        Assert.Same(first, heads.GetDialogToShow(null, [first]));

        _ada.Object.SetActive(false);
        Assert.Null(heads.GetDialogToShow(null, [first, second]));
        Assert.Empty(heads.ShownDialogues);
    }

    [Fact]
    public void AWaitAfterALineKeepsItsBubbleThatLongAndAPopupSilencesTheHeadsAtOnce()
    {
        var line = Line("background", ("ada", "Sea air!"));
        line.Data.Commands.Insert(2, new DialogueCommand(DialogueCommandType.Wait, Value: "2.5"));
        line.Data.Commands.Add(new DialogueCommand(DialogueCommandType.Say, "rosa", "Coffee?"));
        line.Data.RightActors.Add("rosa");
        var heads = Controller(Config([line]));

        Assert.True(heads.TrySpawnPlayer(line, -1f));
        Game.StepFor(2.4f);
        Assert.Equal(("Sea air!", false), (BubbleText(_ada), _rosa.IsShowingBubble));
        Game.StepFor(0.2f);
        Assert.Equal(("Coffee?", false), (BubbleText(_rosa), _ada.IsShowingBubble));

        _ui.Open(UIStage.Template("shop"));
        Game.Step(2);
        Assert.False(_rosa.IsShowingBubble);
        Assert.Empty(heads.Players);
    }

    [Fact]
    public void ATappedHeadSaysOneOfItsOwnUntaggedLinesForFiveSeconds()
    {
        var own = Line("interactive", ("rosa", "Mind the step."));
        var tagged = Line("interactive", ("rosa", "That awning!"));
        tagged.Data.Commands[1] = tagged.Data.Commands[1] with { Tags = ["cafe_awning"] };
        var heads = Controller(Config([own, tagged, Line("interactive", ("ada", "Hello"))]));
        Game.StepFor(0.5f);

        Assert.True(_rosa.OnTap());
        Game.Step(2);
        Assert.Equal("Mind the step.", BubbleText(_rosa));
        Game.StepFor(4.8f);
        Assert.True(_rosa.IsShowingBubble);
        Game.StepFor(0.3f);
        Assert.False(_rosa.IsShowingBubble);
        Assert.False(heads.ShowInteractiveDialogueForCharacter(SceneObject.Create("Stranger").Add<SpeakingHead>()));
    }

    private static DialogueObject Line(string category, params (string Actor, string Text)[] lines)
    {
        var dialogue = new DialogueObject { Name = $"{category}: {lines[0].Text}" };
        dialogue.Data.LeftActors.AddRange(lines.Select(line => line.Actor).Distinct());
        dialogue.Data.Commands.Add(new DialogueCommand(DialogueCommandType.Mood, lines[0].Actor, category));
        dialogue.Data.Commands.AddRange(
            lines.Select(line => new DialogueCommand(DialogueCommandType.Say, line.Actor, line.Text))
        );
        return dialogue;
    }

    private static SpeakingHeadsConfig Config(List<DialogueObject> dialogues)
    {
        var bubble = new SceneObject("Bubble").Add<ThoughtBubble>();
        bubble.Text = bubble.Object.AddChild("Text").Add<WorldText>();
        return new SpeakingHeadsConfig
        {
            Dialogues = dialogues,
            BubbleTemplate = bubble,
            BubbleTemplateLeft = bubble,
            IdleFirstCooldown = 1000f,
        };
    }

    private SpeakingHeadsController Controller(SpeakingHeadsConfig config) =>
        _ada.Object.Parent!.Add(
            new SpeakingHeadsController
            {
                Config = config,
                Actors = new() { ["ada"] = _ada, ["rosa"] = _rosa },
                Random = new Random(3),
            }
        );

    private static string BubbleText(SpeakingHead head) =>
        Assert.Single(head.Object.GetAllInChildren<ThoughtBubble>(), bubble => bubble.IsAlive()).Text.Text;
}
