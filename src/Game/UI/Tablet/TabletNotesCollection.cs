/*
 * Holds a list of notes that is replaced as a whole and is never null once set through the method.
 */
using Quorvel.Platform.Assets;

namespace Zentor.UI.Tablet;

/// <summary>Notes that belong together, in their order.</summary>
public sealed class TabletNotesCollection : Asset
{
    private List<TabletNote> _notes = [];

    public IReadOnlyList<TabletNote> Notes => _notes;

    public void SetNotes(List<TabletNote> notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        // Keeps the caller's own list, so later changes to it show here too.
        _notes = notes;
    }
}
