/*
 * Unlocks an object through the interactivity controller, as new when the story reaches it and as
 * already known when the step is unwound. Away from the scene, the task is queued in the runtime
 * state instead.
 */
using Zentor.City.Interactions;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Lets the player change an object of the scene, and puts the task in the tablet the first time.</summary>
public sealed class StoryUnlockInteractiveObjectNode : StoryBaseNode
{
    public required string ObjectId { get; init; }

    public override string Name => "Unlock Interaction";

    protected override bool ProcessStoryNode()
    {
        InteractivityController.Instance?.SetUnlocked(ObjectId, isNew: true);
        return true;
    }

    protected override bool UnwindStoryNode()
    {
        InteractivityController.Instance?.SetUnlocked(ObjectId, isNew: false);
        return true;
    }

    protected override bool ProcessContextual(ProcessMode mode, GraphPlaybackContext context)
    {
        if (context.SceneAvailable)
            return ProcessStoryNode();
        // A rewind queues nothing, so it does not announce the task as new; the node still counts
        // as done.
        if (mode != ProcessMode.Rewind)
            StateManager.Runtime.PendingNewTasks.Add(new TabletTask(ObjectId, context.WorldId));
        return true;
    }
}
