namespace Zentor.PlayerData.Journal;

/// <summary>A line of the journal. Two tasks that ask the same are equal.</summary>
public sealed record TabletTask()
{
    public TabletTask(string interactiveObjectId, string worldId)
        : this() => (InteractiveObjectId, WorldId) = (interactiveObjectId, worldId);

    public TabletTaskType Type { get; init; }

    /// <summary>Set only for an interaction.</summary>
    public string? InteractiveObjectId { get; init; }

    /// <summary>The world in which the task is done, or to which it leads.</summary>
    public string? WorldId { get; init; }
}
