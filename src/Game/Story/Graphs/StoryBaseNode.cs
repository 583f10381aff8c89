using System.Collections;
using Quorvel.Logging;

namespace Zentor.Story.Graphs;

/// <summary>One step of a story, which unlocks when all the steps before it are completed.</summary>
public abstract class StoryBaseNode : GraphNode
{
    private bool _unlocked;
    private bool _completed;

    protected StoryBaseNode()
    {
        AddInput("Previous", PullInput);
        AddOutput("Next", PushOutput);
    }

    /// <summary>Whether a node is processed within one call, or over several frames.</summary>
    public enum NodeExecutionType
    {
        Instant,
        Routine,
    }

    /// <summary>Keeps the node's completion out of the save, so that it runs again on each visit.</summary>
    public bool DontSave { get; init; }

    public virtual bool SaveNode => !DontSave;

    public virtual NodeExecutionType ExecutionType => NodeExecutionType.Instant;

    public virtual bool HasFinalizingRoutine => false;

    /// <summary>Holds the location sequence back while one of the node's routines runs.</summary>
    public virtual bool BlockSequenceExecutor => false;

    /// <summary>Whether the node's routine shows a conversation, which has the screen before the play button.</summary>
    public virtual bool IsConversation => false;

    /// <summary>Whether the node's routine plays a show, such as a cutscene, that the player watches with the HUD away.</summary>
    public virtual bool IsShow => false;

    public virtual bool Unlocked => _unlocked;

    public virtual bool Completed => _completed;

    public IEnumerable<StoryBaseNode> PreviousNodes =>
        IncomingEdges.Select(edge => edge.Source).OfType<StoryBaseNode>();

    protected static UlvoLogger Log { get; } = new("story-node");

    /// <summary>Begins the node's turn in a pass: it learns whether it is unlocked, and locks those after it.</summary>
    public void Reload()
    {
        _unlocked = _completed = false;
        PullInputs();
        PushOutputs();
    }

    public void OnSkipProcessing()
    {
        _completed = true;
        PushOutputs();
    }

    public void OnProcessStoryNode(bool unwind) => Conclude(unwind ? UnwindStoryNode() : ProcessStoryNode());

    public void OnProcessContextual(ProcessMode mode, GraphPlaybackContext context) =>
        Conclude(ProcessContextual(mode, context));

    /// <summary>Completes the node, unless it is stopped before its end.</summary>
    public IEnumerator OnProcessStoryNodeRoutine()
    {
        _completed = false;
        yield return ProcessStoryNodeRoutine();
        Conclude(completed: true);
    }

    public IEnumerator OnFinalizingRoutine() => StoryNodeFinalizingRoutine();

    public virtual void OnProcessRoutineStop() { }

    public virtual void OnFinalizeRoutineStop() { }

    /// <summary>Applies the lasting effect again, for a node that was completed on an earlier visit.</summary>
    protected virtual bool UnwindStoryNode() => ProcessStoryNode();

    /// <summary>Processes the node without its scene, and tells whether that completed it.</summary>
    protected virtual bool ProcessContextual(ProcessMode mode, GraphPlaybackContext context) => false;

    /// <returns>Whether the node is completed.</returns>
    protected virtual bool ProcessStoryNode() => true;

    protected virtual IEnumerator ProcessStoryNodeRoutine()
    {
        yield break;
    }

    protected virtual IEnumerator StoryNodeFinalizingRoutine()
    {
        yield break;
    }

    /// <summary>What a misconfigured routine node does, so that it never unlocks the nodes after it.</summary>
    protected static IEnumerator WaitForever()
    {
        while (true)
            yield return null;
    }

    private void Conclude(bool completed)
    {
        _completed = completed;
        RaiseProcessed();
        PushOutputs();
    }

    // An edge whose source has not pushed yet neither unlocks nor blocks.
    private void PullInput(IReadOnlyList<NodeEdge> edges) =>
        _unlocked = edges.Any(edge => edge.PassThrough is true) && !edges.Any(edge => edge.PassThrough is false);

    private void PushOutput(IReadOnlyList<NodeEdge> edges)
    {
        foreach (var edge in edges)
            edge.PassThrough = _completed;
    }
}
