using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.UI.Tablet;

namespace Zentor.Story.Nodes;

/// <summary>Gives the tablet a note, which the player is shown the first time.</summary>
public sealed class UnlockNote : StoryBaseNode
{
    public required TabletNote Note { get; init; }

    public override string Name => "Unlock Note";

    /// <summary>
    /// Gives the notes whose steps the saved story has passed, as a save from before they were written holds it: the
    /// town hands them over, rather than leaving them to be found inside their building.
    /// </summary>
    public static void GivePassed(StoryGraph graph, StoryGraphState saved)
    {
        var done = new HashSet<string>(saved.CompletedNodes);
        graph.BackFillAncestors(saved, node => done.Contains(node.Guid), node => done.Add(node.Guid));
        foreach (var node in graph.OrderedNodes.OfType<UnlockNote>())
        {
            if (!done.Contains(node.Guid) && node.PreviousNodes.All(previous => done.Contains(previous.Guid)))
                Give(node.Note);
        }
    }

    protected override bool ProcessStoryNode()
    {
        // The note lives in the profile, which the pass does not save.
        if (Give(Note))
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

    // A note that the town has given already is not new again when its building's story reaches it.
    private static bool Give(TabletNote note)
    {
        var journal = ProfileManager.Instance.ActiveProfile.Journal;
        if (!journal.NotesGiven.Add(note.ID))
            return false;
        journal.PendingNotes.Add(note.ID);
        return true;
    }
}
