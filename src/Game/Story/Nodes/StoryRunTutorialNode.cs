/*
 * Hands the named tutorial to the scene's controller and polls a flag that the controller's
 * callback sets when the tutorial ends.
 */
using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Story.Graphs;
using Zentor.UI.Tutorials;

namespace Zentor.Story.Nodes;

/// <summary>Runs one of the scene's tutorials by name, and waits until it ends.</summary>
public sealed class StoryRunTutorialNode : StoryBaseNode
{
    public required string TutorialName { get; init; }

    public override string Name => "Show Tutorial";

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    public override bool BlockSequenceExecutor => true;

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        var tutorials = Stage.Find<TutorialController>();
        if (tutorials is null)
        {
            ULog.Error("Failed to find tutorial controller");
            // Without a controller the story is held here rather than moved on, so the code below
            // runs only with one found.
            yield return WaitForever();
        }
        // Captured by both lambdas, so a callback made during Run itself still ends the wait.
        var finished = false;
        tutorials!.Run(TutorialName, () => finished = true);
        yield return Wait.Until(() => finished);
    }
}
