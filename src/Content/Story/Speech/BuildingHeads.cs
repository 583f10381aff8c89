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
/// Ada's and Rosa's heads in the café, thinking aloud in bubbles: on coming back, after a level, now and then, and when
/// tapped or when a finished part of the café is tapped.
/// </summary>
public static class BuildingHeads
{
    public const string Ada = "architect";
    public const string Rosa = "rosa";

    private const int BubbleOrder = 30000;

    private static readonly AnimationClip Pop = Clip(ThoughtBubble.ShowState)
        .Scale("", (0f, 0.5f), (0.3f, 1f, Ease.OutBack));

    private static readonly AnimationClip Vanish = Clip(ThoughtBubble.HideState)
        .Scale("", (0f, 1f), (0.18f, 0f, Ease.InQuad));

    /// <summary>What the heads think, by category: each line is an actor and its key under "heads/".</summary>
    private static readonly (string Name, string Category, (string Actor, string Key)[] Lines, string? Tag)[] Script =
    [
        ("welcome_back", "return_to_game", [(Ada, "welcome_back")], null),
        ("missed_you", "return_to_game", [(Rosa, "missed_you")], null),
        ("nice_win", "after_win", [(Ada, "nice_win")], null),
        ("hard_win", "after_hard_level_win", [(Rosa, "hard_win")], null),
        ("super_win", "after_super_win", [(Ada, "super_win")], null),
        ("last_turn", "after_win_last_turn", [(Ada, "last_turn"), (Rosa, "last_turn_reply")], null),
        ("streak_broken", "after_breaking_lose_streak", [(Rosa, "streak_broken")], null),
        ("lose", "after_lose", [(Ada, "lose")], null),
        ("two_loses", "after_2_loses", [(Rosa, "two_loses")], null),
        ("three_loses", "after_3_loses", [(Ada, "three_loses")], null),
        ("many_loses", "after_5_loses", [(Rosa, "many_loses")], null),
        ("smell", "background", [(Rosa, "smell")], null),
        ("plans", "background", [(Ada, "plans"), (Rosa, "plans_reply")], null),
        ("ada_tapped", "interactive", [(Ada, "ada_tapped")], null),
        ("rosa_tapped", "interactive", [(Rosa, "rosa_tapped")], null),
        ("tables", "interactive", [(Rosa, "tables")], "cafe_tables"),
        ("awning", "interactive", [(Ada, "awning")], "cafe_awning"),
        ("sign", "interactive", [(Rosa, "sign")], "cafe_sign"),
    ];

    /// <summary>Makes heads of the given objects, by actor name, and the controller that has them speak.</summary>
    public static SpeakingHeadsController AddTo(
        SceneObject scene,
        IReadOnlyDictionary<string, SceneObject> heads,
        ProfileProviderObject? profile = null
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
            anchor.LocalPosition = new Vector3(actor == Rosa ? bounds.X : bounds.XMax, bounds.YMax, 0f);
            actors[actor] = head.Add(new SpeakingHead { Anchor = anchor, ShowBubbleOnLeft = actor == Rosa });
        }
        return scene.Add(
            new SpeakingHeadsController
            {
                ProfileProvider = profile,
                Config = Config(),
                Actors = actors,
            }
        );
    }

    public static SpeakingHeadsConfig Config() =>
        new()
        {
            BubbleDuration = 4f,
            BubbleTemplate = Bubble(towardsRight: true),
            BubbleTemplateLeft = Bubble(towardsRight: false),
            Dialogues = [.. Script.Select(Dialogue)],
            IdleFirstCooldown = 20f,
            IdleCooldown = 45f,
            PopupCooldown = 6f,
        };

    private static DialogueObject Dialogue(
        (string Name, string Category, (string Actor, string Key)[] Lines, string? Tag) entry
    )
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

    private static ThoughtBubble Bubble(bool towardsRight)
    {
        var side = towardsRight ? 1f : -1f;
        var root = new SceneObject(towardsRight ? "Thought Bubble" : "Thought Bubble Left");
        var dots = root.AddChild("Dots")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Sprites.Get("story/thought_dots"),
                    SortingOrder = BubbleOrder,
                    FlipX = !towardsRight,
                }
            );
        (dots.Object.LocalPosition, dots.Object.LocalScale) = (new Vector3(0.5f * side, 0.55f, 0f), new Vector3(1.5f));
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
        text.Object.LocalPosition = new Vector3(3.3f * side, 1.9f, 0f);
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
        return bubble;
    }
}
