using Quorvel.Platform.Assets;
using Zentor.Story.Dialogues;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Speech;

/// <summary>What the speaking heads of a building say, and how often.</summary>
public sealed class SpeakingHeadsConfig : Asset
{
    public const string DefaultCategory = "background";

    /// <summary>Seconds that a bubble stays when its line gives no wait of its own.</summary>
    public float BubbleDuration { get; set; } = 4f;

    public ThoughtBubble BubbleTemplate { get; set; } = null!;

    public ThoughtBubble BubbleTemplateLeft { get; set; } = null!;

    /// <summary>Short conversations, each in the category that its first change of mood names.</summary>
    public List<DialogueObject> Dialogues { get; set; } = [];

    public float IdleFirstCooldown { get; set; } = 10f;

    public float IdleCooldown { get; set; } = 30f;

    public float PopupCooldown { get; set; } = 5f;

    public Dictionary<string, List<DialogueObject>> GetCategorizedDialogues()
    {
        var categories = new Dictionary<string, List<DialogueObject>>();
        foreach (var dialogue in Dialogues)
        {
            var category = CategoryOf(dialogue);
            if (!categories.TryGetValue(category, out var list))
                categories[category] = list = [];
            list.Add(dialogue);
        }
        return categories;
    }

    public static string CategoryOf(DialogueObject dialogue) =>
        dialogue.Data.Commands.FirstOrDefault(command => command.Type == DialogueCommandType.Mood)
            is { Type: DialogueCommandType.Mood, Value: { } category }
            ? category
            : DefaultCategory;
}
