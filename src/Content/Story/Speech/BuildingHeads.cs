using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.Tweens;
using Zentor.Content.UI;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Dialogues;
using Zentor.Story.Dialogues.Scripts;
using Zentor.Story.Speech;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.Story.Speech;

/// <summary>
/// The heads in a building, thinking aloud in bubbles: on coming back, after a level, now and then, and when tapped or
/// when a finished part of the building is tapped. Ada stands beside each building's keeper, right of the building.
/// </summary>
public static class BuildingHeads
{
    public const string Ada = "architect";
    public const string Rosa = "rosa";

    private const int BubbleOrder = 30000;

    /// <summary>The keeper's card, out to the right of her head, over the sky beside the building.</summary>
    private const float OutwardsCard = 3.3f;

    /// <summary>
    /// Ada's card, right over her head: the widest card then ends short of the keeper's on its right, and starts right
    /// of the café's sign and the bakery's bench on its left. Towards the building, it hid the café's awning.
    /// </summary>
    private const float OverheadCard = 0.28f;

    private static readonly AnimationClip Pop = Clip(ThoughtBubble.ShowState)
        .Scale("", (0f, 0.5f), (0.3f, 1f, Ease.OutBack));

    private static readonly AnimationClip Vanish = Clip(ThoughtBubble.HideState)
        .Scale("", (0f, 1f), (0.18f, 0f, Ease.InQuad));

    /// <summary>What the heads in the café think, by category: each line is an actor and its key under "heads/".</summary>
    public static IReadOnlyList<Thought> Cafe { get; } =
    [
        new("welcome_back", "return_to_game", [(Ada, "welcome_back")]),
        new("missed_you", "return_to_game", [(Rosa, "missed_you")]),
        new("nice_win", "after_win", [(Ada, "nice_win")]),
        new("hard_win", "after_hard_level_win", [(Rosa, "hard_win")]),
        new("super_win", "after_super_win", [(Ada, "super_win")]),
        new("last_turn", "after_win_last_turn", [(Ada, "last_turn"), (Rosa, "last_turn_reply")]),
        new("streak_broken", "after_breaking_lose_streak", [(Rosa, "streak_broken")]),
        new("lose", "after_lose", [(Ada, "lose")]),
        new("two_loses", "after_2_loses", [(Rosa, "two_loses")]),
        new("three_loses", "after_3_loses", [(Ada, "three_loses")]),
        new("many_loses", "after_5_loses", [(Rosa, "many_loses")]),
        new("smell", "background", [(Rosa, "smell")]),
        new("plans", "background", [(Ada, "plans"), (Rosa, "plans_reply")]),
        new("ada_tapped", "interactive", [(Ada, "ada_tapped")]),
        new("rosa_tapped", "interactive", [(Rosa, "rosa_tapped")]),
        new("tables", "interactive", [(Rosa, "tables")], "cafe_tables"),
        new("awning", "interactive", [(Ada, "awning")], "cafe_awning"),
        new("sign", "interactive", [(Rosa, "sign")], "cafe_sign"),
    ];

    /// <summary>Makes heads of the given objects, by actor name, and the controller that has them speak.</summary>
    /// <param name="thoughts">What they think; the café's if none.</param>
    public static SpeakingHeadsController AddTo(
        SceneObject scene,
        IReadOnlyDictionary<string, SceneObject> heads,
        ProfileProviderObject? profile = null,
        IReadOnlyList<Thought>? thoughts = null
    )
    {
        var actors = new Dictionary<string, SpeakingHead>();
        foreach (var (actor, head) in heads)
        {
            var bounds =
                head.Get<SpriteRenderer>()?.Sprite?.Bounds ?? new Quorvel.Platform.Numerics.Rect(-0.5f, 0f, 1f, 1f);
            if (head.Get<HitShape>() is null)
                head.Add(new BoxShape { Center = new Vector3(bounds.Center, 0f), Size = new Vector3(bounds.Size, 1f) });
            var anchor = head.AddChild("Thought Anchor");
            // Each thinks from the top of their own head, so that both can think at once and the dots of either bubble
            // lead to the one who thinks it: Ada, on the keeper's left, straight up over her own head, left of the
            // keeper's thought and clear of the building's awning, sign and bench, and the keeper out into the sky on
            // the right. From the edge nearer the other, the dots would rise from the other's hat.
            anchor.LocalPosition = new Vector3(bounds.Center.X, bounds.YMax, 0f);
            actors[actor] = head.Add(new SpeakingHead { Anchor = anchor, ShowBubbleOnLeft = actor == Ada });
        }
        return scene.Add(
            new SpeakingHeadsController
            {
                ProfileProvider = profile,
                Config = Config(thoughts ?? Cafe),
                Actors = actors,
            }
        );
    }

    public static SpeakingHeadsConfig Config(IReadOnlyList<Thought> thoughts) =>
        new()
        {
            BubbleDuration = 4f,
            BubbleTemplate = Bubble("Thought Bubble", OutwardsCard),
            BubbleTemplateLeft = Bubble("Thought Bubble Left", OverheadCard),
            Dialogues = [.. thoughts.Select(Dialogue)],
            IdleFirstCooldown = 20f,
            IdleCooldown = 45f,
            PopupCooldown = 6f,
        };

    private static DialogueObject Dialogue(Thought entry)
    {
        var dialogue = new DialogueObject { Name = $"heads_{entry.Name}" };
        var actors = entry.Lines.Select(line => line.Actor).Distinct();
        dialogue.Data.LeftActors.AddRange(actors.Where(actor => actor == Ada));
        dialogue.Data.RightActors.AddRange(actors.Where(actor => actor != Ada));
        dialogue.Data.Commands.Add(new DialogueCommand(DialogueCommandType.Mood, entry.Lines[0].Actor, entry.Category));
        foreach (var (actor, key) in entry.Lines)
        {
            dialogue.Data.Commands.Add(
                new DialogueCommand(
                    DialogueCommandType.Say,
                    actor,
                    ValueKey: $"heads/{key}",
                    Tags: entry.Tag is null ? [] : [entry.Tag]
                )
            );
        }
        return dialogue;
    }

    /// <summary>A short conversation of the heads, whose first change of mood names its category.</summary>
    /// <param name="Lines">Each an actor and the key of its line under "heads/".</param>
    /// <param name="Tag">The id of the object whose tap it answers, if any.</param>
    public sealed record Thought(string Name, string Category, (string Actor, string Key)[] Lines, string? Tag = null);

    /// <param name="lean">How far right of the head's top the card's middle stands, its dots half as far.</param>
    private static ThoughtBubble Bubble(string name, float lean)
    {
        var root = new SceneObject(name);
        var dots = root.AddChild("Dots")
            .Add(new SpriteRenderer { Sprite = Sprites.Get("story/thought_dots"), SortingOrder = BubbleOrder });
        (dots.Object.LocalPosition, dots.Object.LocalScale) = (
            new Vector3(MathF.Min(lean * 0.5f, 0.5f), 0.55f, 0f),
            new Vector3(1.5f)
        );
        var card = root.AddChild("Card")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Sprites.Get("story/thought_bubble"),
                    DrawMode = SpriteDrawMode.Sliced,
                    SortingOrder = BubbleOrder + 1,
                }
            );
        var text = root.AddChild("Text")
            .Add(
                new WorldText
                {
                    Style = new TextStyle
                    {
                        Size = 44f,
                        Weight = FontWeight.SemiBold,
                        Wrap = true,
                    },
                    BoxSize = new Vector2(480f, 0f),
                    Color = Palette.Ink,
                    SortingOrder = BubbleOrder + 2,
                }
            );
        text.Object.LocalPosition = new Vector3(lean, 1.9f, 0f);
        var bubble = root.Add(
            new ThoughtBubble
            {
                Text = text,
                Card = card,
                Margin = new Vector2(0.42f, 0.3f),
                ShowSound = "tutorial_bubble_show",
            }
        );
        bubble.Animator = root.Add(new SimpleAnimation { PlayAutomatically = false, States = [Pop, Vanish] });
        root.Add(new ThoughtClearOfHud { Card = card, Words = text.Object });
        return bubble;
    }
}
