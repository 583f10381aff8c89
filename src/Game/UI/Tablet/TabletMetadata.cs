namespace Zentor.UI.Tablet;

/// <summary>The days of the journal in the story's order, each with the interactions that it asks for.</summary>
public sealed class TabletMetadata
{
    public List<TabletDayMetadata> Days { get; init; } = [];
}

/// <param name="CompletionWorldId">The world whose story waits for the day to be completed.</param>
public sealed record TabletDayMetadata(string DayId, string CompletionWorldId, List<TabletInteraction> Interactions);

public sealed record TabletInteraction(string InteractiveObjectId, string WorldId);
