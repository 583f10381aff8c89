using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Story.Dialogues;
using Zentor.Story.Speech;
using Zentor.Tests.UI;
using Zentor.UI.Framework.Overlays;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Tests.Story.Speech;

public sealed class SpeechTests : IDisposable
{
    private readonly UIStage _ui = new();
    private readonly SpeakersController _speakers;
    private readonly SpeakersDialoguesController _phrases;
    private readonly Speaker _sailor;
    private readonly Speaker _girl;

    public SpeechTests()
    {
        var bubbles = SceneObject.Create("Bubbles");
        var template = new SceneObject("Bubble").Add(new SpeakerBubble());
        template.TextController = template.Object.AddChild("Text").Add<Label>();
        var town = SceneObject.Create("Town");
        _sailor = Speaker(town, "sailor");
        _girl = Speaker(town, "girl");
        _speakers = town.Add(
            new SpeakersController
            {
                Speakers = [_sailor, _girl],
                BubbleContainer = bubbles,
                BubbleTemplate = template,
            }
        );
        _phrases = town.Add(new SpeakersDialoguesController { SpeakersController = _speakers, Random = new(7) });
    }

    private HeadlessGame Game => _ui.Game;

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void ASinglePhraseIsAlwaysTheOneAndTwoOfOneSpeakerAlternate()
    {
        var ahoy = Phrase("sailor", "Ahoy");
        _phrases.SetActivePhrases(Collection(ahoy));
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Same(ahoy, _phrases.FindRandomPhrase(null)));
        Assert.Empty(_phrases.LastShownPhrases);

        var wind = Phrase("sailor", "Wind's rising");
        _phrases.SetActivePhrases(Collection(ahoy, wind, Phrase("girl", "Hello")));
        var first = _phrases.FindRandomPhrase("sailor");
        for (var i = 1; i < 8; i++)
        {
            var next = _phrases.FindRandomPhrase("sailor");
            Assert.NotSame(first, next);
            first = next;
        }
        Assert.Null(_phrases.FindRandomPhrase("lady"));
    }

    [Fact]
    public void TheLastShownPhrasesHoldTheLastOneAndAtMostOneMore()
    {
        var all = Enumerable.Range(0, 5).Select(i => Phrase(i % 2 == 0 ? "sailor" : "girl", $"Line {i}")).ToArray();
        _phrases.SetActivePhrases(Collection(all));
        for (var i = 0; i < 30; i++)
        {
            var shown = _phrases.FindRandomPhrase(null)!;
            var before = _phrases.LastShownPhrases.Take(_phrases.LastShownPhrases.Count - 1).ToList();
            Assert.Same(shown, _phrases.LastShownPhrases[^1]);
            Assert.InRange(_phrases.LastShownPhrases.Count, 1, 2);
            Assert.DoesNotContain(shown, before);
        }
    }

    [Fact]
    public void IdleBubblesComeMoreThanADelayAfterTheLastOneHidAndStayTheirTime()
    {
        _phrases.SetActivePhrases(Collection(Phrase("sailor", "Ahoy")));
        Game.StepFor(7.9f);
        Assert.False(_speakers.IsSpeaking("sailor"));
        Game.StepFor(0.2f);
        Assert.True(_speakers.IsSpeaking("sailor"));
        Assert.Equal("Ahoy", Bubble().Text);

        Game.StepFor(5f);
        Assert.False(_speakers.IsSpeaking("sailor"));
        Game.StepFor(7.8f);
        Assert.False(_speakers.IsSpeaking("sailor"));
        Game.StepFor(0.3f);
        Assert.True(_speakers.IsSpeaking("sailor"));
    }

    [Fact]
    public void AnOpenPopupSilencesTheTownUntilItClosesEvenAfterACutsceneEnds()
    {
        _phrases.SetActivePhrases(Collection(Phrase("girl", "Lovely day")));
        Game.StepFor(8.2f);
        Assert.True(_speakers.IsSpeaking("girl"));

        var popup = _ui.Open(UIStage.Template("settings"));
        Game.Step();
        Assert.False(_speakers.IsSpeaking("girl"));
        _phrases.Pause(SpeakersDialoguesController.PauseFlag.Cutscene);
        _phrases.Unpause(SpeakersDialoguesController.PauseFlag.Cutscene);
        Game.StepFor(10f);
        Assert.True(_phrases.IsPaused());
        Assert.False(_speakers.IsSpeaking("girl"));

        popup.Close(true);
        Game.StepFor(8.2f);
        Assert.True(_speakers.IsSpeaking("girl"));
    }

    // A tooltip is the UI's, over the town's bubbles: a stroller's phrase that came as the player read about the bakery
    // stood half under it. The town waits for the tooltip as for a popup.
    [Fact]
    public void AnOpenTooltipSilencesTheTownUntilItCloses()
    {
        _phrases.SetActivePhrases(Collection(Phrase("girl", "Lovely day")));
        Game.StepFor(8.2f);
        Assert.True(_speakers.IsSpeaking("girl"));

        var template = new SceneObject("Hint").Add(new TooltipController());
        template.Text = template.Object.AddChild("Text").Add<Label>();
        _ui.Controller.TooltipCollection.Tooltips.Add(new TooltipObject { StyleName = "hint", Tooltip = template });
        var tooltip = _ui.Controller.ShowTooltip(new TooltipRect(new Vector3(50f, 60f, 0f)), "The bakery", "hint");
        Game.Step();
        Assert.False(_speakers.IsSpeaking("girl"));
        Game.StepFor(10f);
        Assert.False(_speakers.IsSpeaking("girl"));

        tooltip.Close();
        Game.StepFor(8.2f);
        Assert.True(_speakers.IsSpeaking("girl"));
    }

    [Fact]
    public void ATapAnswersWithTheSpeakersOwnPhraseAndClosesTheOthers()
    {
        _phrases.SetActivePhrases(Collection(Phrase("sailor", "Mind the nets")));
        _speakers.Show("sailor", "Old news");
        _girl.OnTap();
        Assert.True(_speakers.IsSpeaking("sailor"));

        _speakers.Show("girl", "Hi");
        Assert.True(_sailor.OnTap());
        Game.Step(60);
        Assert.False(_speakers.IsSpeaking("girl"));
        Assert.Equal("Mind the nets", Bubble().Text);
    }

    [Fact]
    public void AShownBubbleOnlyChangesItsTextAndItsEarlierTimerStillHidesIt()
    {
        _phrases.SetActivePhrases(Collection(Phrase("sailor", "One"), Phrase("sailor", "Two")));
        _phrases.ShowBubble("sailor", Phrase("sailor", "First"), 2f);
        Game.StepFor(1f);
        Assert.True(_speakers.Show(_sailor, "Second"));

        Assert.Equal(("Second", 1), (Bubble().Text, AllBubbles().Count));
        Game.StepFor(1.1f);
        Assert.False(_speakers.IsSpeaking("sailor"));
        Assert.False(_speakers.Show("lady", "Nobody here"));
        Assert.False(_speakers.Show(_sailor, null));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APresetWithoutASpeakerStopsItsIdlingOnlyWhenForced(bool force, bool stillIdling)
    {
        var animator = Animate(_girl, "idle", "wave");
        animator.SetAnimationsList(["wave"]);
        var animators = _speakers.Object.Add(new SpeakersAnimatorsController { SpeakersController = _speakers });

        animators.SetActivePreset(new SpeakerAnimatorPreset { ForcePreset = force });

        Assert.Equal(stillIdling, animator.IsRunning);
    }

    [Fact]
    public void ASpecialAnimationReturnsToIdlingOnlyIfItWasIdling()
    {
        var animator = Animate(_sailor, "idle", "wave", "point");
        var animators = _speakers.Object.Add(new SpeakersAnimatorsController { SpeakersController = _speakers });
        var routine = _speakers.StartRoutine(animators.RunAnimationRoutine("sailor", "point"));
        Game.StepFor(1.1f);
        Assert.True(routine.IsDone);
        Assert.False(animator.IsRunning);

        animator.SetAnimationsList(["wave"]);
        _speakers.StartRoutine(animators.RunAnimationRoutine("sailor", "point"));
        Game.StepFor(1.1f);
        Assert.True(animator.IsRunning);

        const string Error = "Failed to run animation 'point'. Missing speaker 'lady' or it doesn't contain Animator";
        Game.Log.Expect(Error);
        _speakers.StartRoutine(animators.RunAnimationRoutine("lady", "point"));
        Game.Step();
        Assert.True(Game.Log.Contains(Error));
    }

    private static Speaker Speaker(SceneObject town, string name) =>
        town.AddChild(name).Add(new Speaker { Name = name });

    private static SpeakerAnimator Animate(Speaker speaker, params string[] states)
    {
        var clips = new SimpleAnimation
        {
            PlayAutomatically = false,
            States = [.. states.Select(state => (EditorState)Clip(state).Move("", (0f, 0f, 0f), (1f, 0f, 1f)))],
        };
        speaker.Object.Add(clips);
        return speaker.Animator = speaker.Object.Add(new SpeakerAnimator { Animator = clips });
    }

    private static DialoguePhrase Phrase(string actor, string text) => new() { Actor = actor, Value = text };

    private static SpeakersPhrasesCollection Collection(params DialoguePhrase[] phrases) =>
        new() { Phrases = [.. phrases] };

    private List<SpeakerBubble> AllBubbles() => _speakers.BubbleContainer.GetAllInChildren<SpeakerBubble>();

    private SpeakerBubble Bubble() => Assert.Single(AllBubbles(), bubble => bubble.IsAlive());
}
