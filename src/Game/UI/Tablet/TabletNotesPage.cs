/*
 * Each time the page is enabled, lists the notes given so far, scrolls to the newest pending one,
 * then clears the pending marks and saves.
 */
using Quorvel.Platform.Scenes;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;

namespace Zentor.UI.Tablet;

/// <summary>The second page of the tablet: every note the story has handed out. Showing it counts them as seen.</summary>
public sealed class TabletNotesPage : Component
{
    public TabletNotesList NotesList { get; set; } = null!;

    private static Profile Profile => UserDataManager.Instance.Profile;

    public void Rebuild()
    {
        var journal = Profile.Journal;
        var models = (TabletUtility.Config?.AllNotes ?? [])
            .Where(note => journal.NotesGiven.Contains(note.ID))
            .Select(note => new TabletNoteViewModel(note, journal.PendingNotes.Contains(note.ID)))
            .ToList();
        // Found while the models are still in configuration order: with A, B and C given and A and
        // B pending, this is B, and the list then reads C, B, A.
        var newest = models.LastOrDefault(model => model.IsPending);
        models.Reverse();
        NotesList.Fill(models);
        if (newest is not null)
            NotesList.FocusOn(newest);
    }

    protected override void OnEnable()
    {
        Rebuild();
        // Must follow the rebuild, which copies the marks into the models; cleared earlier, no
        // card would show as new.
        Profile.Journal.PendingNotes.Clear();
        ProfileManager.Instance.Save();
    }
}
