/*
 * Finds the object by its id when the routine starts, then passes three waits in order: for its
 * state, for its completion, and for the interaction under way to finish.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Waits until an object of the scene shows a look that the player has paid for, and its interaction is over.</summary>
public sealed class StoryWaitForInteractionNode : StoryBaseNode
{
    public required string ObjectId { get; init; }

    public override string Name => "Wait For Interaction";

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        var target = Stage.FindAll<InteractiveObject>().Find(candidate => candidate.ID == ObjectId);
        if (target is null)
        {
            Log.Error("Failed to find interactive object " + ObjectId);
            // An unknown id holds the story here, so target is not null below.
            yield return WaitForever();
        }
        yield return Wait.Until(() => target!.State is not null);
        yield return Wait.Until(() => target!.IsCompleted);
        // No controller, no active processor or a finished one ends the wait; any other processor
        // state prolongs it.
        yield return Wait.While(() =>
            InteractivityController.Instance?.ActiveProcessor is { State: not InteractionProcessorState.Finished }
        );
    }
}
