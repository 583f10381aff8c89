using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Never completes: it holds the story at the end of what has been written so far.</summary>
public sealed class StoryWaitIndefinitelyNode : StoryBaseNode
{
    public override string Name => "Wait Indefinitely";

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        while (true)
            yield return Wait.RealSeconds(1f);
    }
}
