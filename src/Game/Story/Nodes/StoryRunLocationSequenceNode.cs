/*
 * Joins a location sequence that is already running or scheduled, or schedules one itself, then
 * holds the story until both flags are clear. A scene without an executor lets the story pass at
 * once.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Story.Graphs;
using Zentor.UI.LocationSequence;

namespace Zentor.Story.Nodes;

/// <summary>Shows whatever the location sequence has due, and waits until it is over.</summary>
public sealed class StoryRunLocationSequenceNode : StoryBaseNode
{
    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        if (Stage.Find<LocationSequenceExecutor>() is not { } sequence)
            yield break;
        if (!sequence.IsRunning && !sequence.RunScheduled)
            sequence.Schedule();
        yield return Wait.Until(() => !sequence.RunScheduled && !sequence.IsRunning);
    }
}
