using Zentor.PlayerData.Profiles;
using Zentor.Story.Graphs;
using Zentor.UI.Tablet;

namespace Zentor.Story.Nodes;

/// <summary>Gives the tablet a note, which the player is shown the first time.</summary>
public sealed class UnlockNote : StoryBaseNode
{
    public required TabletNote Note { get; init; }

    public override string Name => "Unlock Note";

    protected override bool ProcessStoryNode()
    {
        var journal = ProfileManager.Instance.ActiveProfile.Journal;
        journal.NotesGiven.Add(Note.ID);
        journal.PendingNotes.Add(Note.ID);

        // The note lives in the profile, which the pass does not save.
        ProfileManager.Instance.Save();
        return true;
    }

    /// <summary>
    /// A note that the saved story holds as given but the profile lacks, as after the developers' jump, is given again,
    /// though not shown as new.
    /// </summary>
    protected override bool UnwindStoryNode()
    {
        if (ProfileManager.Instance.ActiveProfile.Journal.NotesGiven.Add(Note.ID))
            ProfileManager.Instance.Save();
        return true;
    }
}
