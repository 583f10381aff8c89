using System.Collections;
using Zentor.Story.Graphs;

namespace Zentor.UI.Tutorials;

/// <summary>
/// A lesson at its place in a story. It gives the step it holds, unless the player is already beyond that place, as a
/// save from before the lesson was added can be: then it is done without showing anything, rather than teaching what
/// the player has long since done. A lesson cut short by leaving the scene is given again on the next visit.
/// </summary>
public sealed class StoryLessonNode : StoryBaseNode
{
    /// <summary>The tutorial, conversation or switch that teaches; it is not a node of the graph itself.</summary>
    public required StoryBaseNode Lesson { get; init; }

    /// <summary>Whether the player has gone beyond the lesson's place; asked each time the lesson would be given.</summary>
    public required Func<bool> IsPassed { get; init; }

    public override string Name => Lesson.Name;

    public override NodeExecutionType ExecutionType => Lesson.ExecutionType;

    public override bool BlockSequenceExecutor => Lesson.BlockSequenceExecutor;

    public override bool IsConversation => Lesson.IsConversation;

    public override bool IsShow => Lesson.IsShow;

    public override void OnProcessRoutineStop() => Lesson.OnProcessRoutineStop();

    protected override bool ProcessStoryNode() => Give(unwind: false);

    protected override bool UnwindStoryNode() => Give(unwind: true);

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        if (!IsPassed())
            yield return Lesson.OnProcessStoryNodeRoutine();
    }

    private bool Give(bool unwind)
    {
        if (IsPassed())
            return true;
        Lesson.OnProcessStoryNode(unwind);
        return Lesson.Completed;
    }
}
