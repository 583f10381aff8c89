namespace Zentor.UI.Tablet;

/// <summary>A day of the tablet's journal, as the story names it.</summary>
public sealed record TabletDay(string Id);
