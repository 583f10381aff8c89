namespace Zentor.UI.Tablet;

/// <summary>Which of the story's interactions belong to each day of the journal, in story order.</summary>
public sealed class TabletMetadata
{
    public List<TabletDayMetadata> Days { get; init; } = [];

    /// <summary>The first day that waits for the object in that world, or none.</summary>
    public TabletDayMetadata? FindDay(string? interactiveObjectId, string? worldId) =>
        Days.Find(day =>
            day.Interactions.Exists(interaction =>
                string.Equals(interaction.InteractiveObjectId, interactiveObjectId, StringComparison.Ordinal)
                && string.Equals(interaction.WorldId, worldId, StringComparison.Ordinal)
            )
        );

    public TabletDayMetadata? FindDayById(string? dayId)
    {
        foreach (var day in Days)
        {
            if (string.Equals(day.DayId, dayId, StringComparison.Ordinal))
                return day;
        }
        return null;
    }
}

/// <summary>The interactions that the story waits for during one day, and where the day ends.</summary>
public sealed class TabletDayMetadata
{
    public required string DayId { get; init; }

    /// <summary>The world in whose story the day ends, to which its last task leads.</summary>
    public string? CompletionWorldId { get; init; }

    public List<TabletInteraction> Interactions { get; init; } = [];
}

/// <summary>An interactive object of a world.</summary>
public sealed record TabletInteraction(string WorldId, string InteractiveObjectId)
{
    public override string ToString() => $"{WorldId} {InteractiveObjectId}";
}
