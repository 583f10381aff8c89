namespace Zentor.UI.Tablet;

/// <summary>A note on the notes page, and whether the story handed it out since the page was last shown.</summary>
public sealed class TabletNoteViewModel(TabletNote note, bool isPending)
{
    public TabletNote Note { get; } = note;

    public bool IsPending { get; } = isPending;

    public override bool Equals(object? obj) =>
        obj is TabletNoteViewModel other ? other.IsPending == IsPending && ReferenceEquals(other.Note, Note) : false;

    public override int GetHashCode() => HashCode.Combine(Note, IsPending);
}
