using Quorvel.Platform.Assets;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Dialogues;

/// <summary>An authored conversation. The profile remembers it by its name, and analytics report it under it.</summary>
public sealed class DialogueObject : Asset
{
    public DialogueData Data { get; set; } = new();
}
