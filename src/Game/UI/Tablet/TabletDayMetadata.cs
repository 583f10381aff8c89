namespace Zentor.UI.Tablet;

/// <summary>One day of the journal, as the story's graphs give it.</summary>
public sealed class TabletDayMetadata
{
    public string DayId { get; init; } = "";
}
