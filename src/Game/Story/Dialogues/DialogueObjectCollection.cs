/*
 * Holds lists of conversations and phrases, and looks a conversation up by its asset name.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;

namespace Zentor.Story.Dialogues;

/// <summary>Conversations and single phrases, found by name.</summary>
public sealed class DialogueObjectCollection : Asset
{
    public List<DialogueObject> Dialogues { get; set; } = [];

    public List<DialoguePhrase> Phrases { get; set; } = [];

    public bool TryFindDialogue(string id, [NotNullWhen(true)] out DialogueObject? dialogue)
    {
        // The comparison is case-sensitive, and the first of several equal names wins.
        dialogue = Dialogues.Find(candidate => candidate.Name == id);
        return dialogue is not null;
    }
}
