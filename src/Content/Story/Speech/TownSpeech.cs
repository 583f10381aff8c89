using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.City.Scenery.Motion;
using Zentor.Content.UI;
using Zentor.Story.Dialogues;
using Zentor.Story.Speech;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Story.Speech;

/// <summary>The town's folk as speakers: now and then one of them says something in a bubble, and a tap makes them talk.</summary>
public static class TownSpeech
{
    /// <summary>
    /// The speakers among the strollers, each with the art it walks in and how many idle phrases it has. Bram's and the
    /// lady's fifth tell of Nell's bakery, their sixth of Bram's fish market, their seventh of Wren's lighthouse and their
    /// eighth of Otto's town hall.
    /// </summary>
    private static readonly (string Name, string Art, int Phrases)[] Folk =
    [
        ("bram", "folk/sailor", 8),
        ("girl", "folk/girl", 4),
        ("lady", "folk/lady", 8),
        ("boy", "folk/boy", 4),
    ];

    private const string BubbleSound = "tutorial_bubble_show";

    private static readonly AnimationClip Rest = Clip("idle").Scale("", (0f, 1f));

    private static readonly AnimationClip Breathe = Clip("breathe")
        .Scale("", (0f, 1f), (1.2f, 1.03f, Ease.InOutQuad), (2.4f, 1f, Ease.InOutQuad))
        .Loop();

    private static readonly AnimationClip Bounce = Clip("bounce")
        .Scale("", (0f, 1f), (0.18f, 1.08f, Ease.OutQuad), (0.4f, 1f, Ease.InQuad), (1.6f, 1f))
        .Loop();

    private static readonly AnimationClip BubbleIn = Clip(SpeakerBubble.ShowState)
        .Scale(UIClips.Body, (0f, 0.6f), (0.3f, 1f, Ease.OutBack))
        .Alpha("", (0f, 0f), (0.12f, 1f));

    private static readonly AnimationClip BubbleOut = Clip(SpeakerBubble.HideState)
        .Scale(UIClips.Body, (0f, 1f), (0.16f, 0.7f, Ease.InQuad))
        .Alpha("", (0f, 1f), (0.16f, 0f, Ease.InQuad));

    /// <summary>The speech of a scene: its controllers, and the layer of the screen that holds the bubbles.</summary>
    public sealed record Voices(
        SpeakersController Speakers,
        SpeakersDialoguesController Phrases,
        SpeakersAnimatorsController Animators,
        SceneObject BubbleLayer
    );

    /// <summary>Makes speakers of the strollers already in the town and has them start talking.</summary>
    public static Voices AddTo(SceneObject town)
    {
        var bubbles = Layer("Speech Bubbles").Having(new UIGroup { BlocksPointer = false });
        var rehearsals = Layer("Rehearsed Words").Having(new UIGroup { BlocksPointer = false, Alpha = 0f });
        var speakers = town.Add(
            new SpeakersController
            {
                Speakers = [.. Speakers(town)],
                BubbleContainer = bubbles,
                BubbleTemplate = BubbleTemplate(),
            }
        );
        var phrases = town.Add(new SpeakersDialoguesController { SpeakersController = speakers });
        phrases.SetActivePhrases(Phrases());
        var rehearsed = speakers.Speakers.SelectMany(speaker => Rehearse(rehearsals, speaker)).ToList();
        var room = rehearsed.ToDictionary(words => (words.Speaker, words.Phrase), words => (words.Fronts, words.Hud));
        var longest = rehearsed
            .DistinctBy(words => words.Speaker)
            .ToDictionary(words => words.Speaker, words => words.Phrase);
        // A phrase not rehearsed is shorter than the longest, whose card stands wider and higher over the speaker.
        phrases.MaySpeakIdly = (speaker, phrase) =>
            !(
                room.TryGetValue((speaker, phrase.Name), out var words)
                || room.TryGetValue((speaker, longest.GetValueOrDefault(speaker) ?? ""), out words)
            ) || words is ({ Cover: <= 0f, Points: true }, { IsInFront: false });
        var animators = town.Add(new SpeakersAnimatorsController { SpeakersController = speakers });
        town.Add(new IdlingFromStart { Animators = animators });
        return new Voices(speakers, phrases, animators, Layer("Speech", bubbles, rehearsals));
    }

    /// <summary>
    /// Rehearses the speaker's longest and shortest idle phrases unseen over it as it walks, placed as their bubbles
    /// would be, the longest first: the speaker says any phrase where the longest would hide no building's front and
    /// stand clear of the HUD, and only the shortest where only that one would, as on a street narrower than its longer
    /// words between two buildings; elsewhere, as under the buttons in a corner, it keeps its words for later.
    /// </summary>
    private static IEnumerable<(
        Speaker Speaker,
        string Phrase,
        WordsClearOfFronts Fronts,
        WordsClearOfHud Hud
    )> Rehearse(SceneObject rehearsals, Speaker speaker)
    {
        var own = Phrases().Phrases.Where(phrase => phrase.Actor == speaker.Name).ToList();
        if (own.Count == 0)
            yield break;
        var (longest, shortest) = (
            own.MaxBy(phrase => phrase.DisplayText().Length)!,
            own.MinBy(phrase => phrase.DisplayText().Length)!
        );
        foreach (var phrase in new[] { longest, shortest }.Distinct())
        {
            var words = BubbleTemplate();
            words.Object.Name = $"{speaker.Name} rehearsed";
            (words.Anchor, words.Text) = (speaker.Anchor, phrase.DisplayText());
            rehearsals.AddChild(words.Object);
            // Unseen, they end nothing: the speaker's own words are the ones that end early.
            words.Object.GetInChildren<WordsEndWhereTheyHide>()!.Enabled = false;
            yield return (
                speaker,
                phrase.Name,
                words.Object.GetInChildren<WordsClearOfFronts>()!,
                words.Object.GetInChildren<WordsClearOfHud>()!
            );
        }
    }

    /// <summary>The idle phrases of the town's folk, in the player's language.</summary>
    public static SpeakersPhrasesCollection Phrases() =>
        new()
        {
            Name = SpeakersPhrasesCollection.DefaultName,
            Phrases =
            [
                .. Folk.SelectMany(folk =>
                    Enumerable
                        .Range(1, folk.Phrases)
                        .Select(n => new DialoguePhrase
                        {
                            Name = $"{folk.Name}_{n}",
                            Actor = folk.Name,
                            ValueKey = $"speech/{folk.Name}/{n}",
                        })
                ),
            ],
        };

    private static SpeakerAnimatorPreset IdlePreset() =>
        new()
        {
            Name = SpeakerAnimatorPreset.DefaultName,
            Animations = Folk.ToDictionary(
                folk => folk.Name,
                folk => new SpeakerAnimatorPreset.AnimationsList { Animations = [Breathe.Name, Bounce.Name] }
            ),
        };

    private static IEnumerable<Speaker> Speakers(SceneObject town)
    {
        var strollers = town.GetAllInChildren<Stroll>(includeInactive: true);
        foreach (var (name, art, _) in Folk)
        {
            if (
                strollers.Find(stroller => stroller.Object.Name.EndsWith(art, StringComparison.Ordinal))
                is not { } walker
            )
                continue;
            yield return MakeSpeaker(walker.Object, name);
        }
    }

    private static Speaker MakeSpeaker(SceneObject walker, string name)
    {
        var bounds = walker.Require<SpriteRenderer>().Sprite!.Bounds;
        walker.Add(new BoxShape { Center = new Vector3(bounds.Center, 0f), Size = new Vector3(bounds.Size, 1f) });
        var anchor = walker.AddChild("Bubble Anchor");
        anchor.LocalPosition = new Vector3(0f, bounds.Max.Y + 0.1f, 0f);
        var clips = walker.Add(new SimpleAnimation { PlayAutomatically = false, States = [Rest, Breathe, Bounce] });
        var animator = walker.Add(new SpeakerAnimator { Animator = clips });
        return walker.Add(
            new Speaker
            {
                Name = name,
                Anchor = anchor,
                Animator = animator,
            }
        );
    }

    /// <summary>Sets the folk idling once the town is in its scene, where animations play.</summary>
    private sealed class IdlingFromStart : Component
    {
        public required SpeakersAnimatorsController Animators { get; init; }

        protected override void OnStart() => Animators.SetActivePreset(IdlePreset());
    }

    private static SpeakerBubble BubbleTemplate()
    {
        var text = Text(Typography.Body);
        var body = Layer(UIClips.Body, Bubble(text));
        var card = body.Find("Bubble/Card")!;
        card.Add<WordsAside>();
        card.Add<WordsClearOfFronts>();
        card.Add<WordsClearOfHud>();
        card.Add<WordsEndWhereTheyHide>();
        var template = Box("Speaker Bubble", body)
            .Sized(0f, 0f)
            .Having(new UIGroup { BlocksPointer = false })
            .Add(new SpeakerBubble { TextController = text, ShowSound = BubbleSound });
        template.Animator = template.Animate(BubbleIn, BubbleOut);
        return template;
    }
}
