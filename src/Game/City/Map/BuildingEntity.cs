using Quorvel.Platform.Assets;
using Zentor.Story.Dialogues;

namespace Zentor.City.Map;

/// <summary>One thing to restore in a building of the old meta.</summary>
public sealed class BuildingEntity : Asset
{
    /// <summary>The key of its state in the building's world.</summary>
    public required string Id { get; init; }

    /// <summary>Ids of entities of the same building.</summary>
    public string[] Dependencies { get; init; } = [];

    public EntityUnlockMode UnlockMode { get; init; }

    public DialogueObject? UnlockDialogue { get; init; }

    public DialogueObject? CompletionDialogue { get; init; }

    public DialogueObject?[] StageDialogues { get; init; } = [];

    /// <summary>Does not count towards the building's progress.</summary>
    public bool Untracked { get; init; }
}
