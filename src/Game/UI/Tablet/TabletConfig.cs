using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;

namespace Zentor.UI.Tablet;

/// <summary>The journal's days, in the order in which they are played, and the notes that the story hands out.</summary>
public sealed class TabletConfig : Asset
{
    /// <summary>The day that ends what the game has to offer for now.</summary>
    public TabletDay? LastDay { get; init; }

    /// <summary>A day's number, as the player reads it, is its place here plus one.</summary>
    public List<TabletDay> Days { get; init; } = [];

    public List<TabletNotesCollection> Notes { get; init; } = [];

    public IEnumerable<TabletNote> AllNotes => Notes.SelectMany(collection => collection.Notes);

    public bool TryFindDay(string? dayId, [NotNullWhen(true)] out TabletDay? day) =>
        (day = Days.Find(entry => string.Equals(entry.Id, dayId, StringComparison.Ordinal))) is not null;

    public bool TryFindNote(string? noteId, [NotNullWhen(true)] out TabletNote? note) =>
        (note = AllNotes.FirstOrDefault(entry => string.Equals(entry.ID, noteId, StringComparison.Ordinal)))
            is not null;
}
