namespace Zentor.UI.Tablet;

/// <summary>A note that the story gives to the tablet's journal.</summary>
public sealed record TabletNote(string Id);
