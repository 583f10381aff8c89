using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Cutscenes;
using Zentor.Story.Graphs;

namespace Zentor.Story;

/// <summary>
/// Plays the story graph of its scene: on waking it re-applies what earlier visits completed, processes instant nodes at
/// once and runs routine nodes over frames; each routine's end starts a new pass from its node. The active world is
/// saved after every pass.
/// </summary>
public sealed class StoryDirector : Component
{
    private readonly Dictionary<string, WaitingNodeData> _waitingNodes = [];
    private readonly Dictionary<string, WaitingNodeData> _finalizingNodes = [];
    private readonly HashSet<string> _processedNodes = [];
    private readonly HashSet<string> _unsavedCompletedNodes = [];
    private readonly Queue<int> _pendingPasses = [];
    private List<StoryBaseNode> _processList = [];
    private int _sequenceBlockingNodesCount;
    private int _waitingConversationsCount;
    private int _waitingShowsCount;
    private bool _isPassRunning;
    private CutsceneManager? _cutsceneManager;

    /// <summary>Without one, the director does nothing at all.</summary>
    public StoryGraph? Graph { get; set; }

    /// <summary>The location sequence does not start while this holds.</summary>
    public bool SequenceExecutorBlocked => _sequenceBlockingNodesCount > 0;

    /// <summary>Whether a conversation of the story waits for the screen to be clear, or is under way.</summary>
    public bool IsConversationDue => _waitingConversationsCount > 0;

    /// <summary>Whether a cutscene or a building's restoration is about to play, or plays.</summary>
    public bool IsShowDue => _waitingShowsCount > 0;

    public IEnumerable<StoryBaseNode> WaitingNodes => _waitingNodes.Values.Select(data => data.Node);

    /// <summary>The progress of the world that is active now.</summary>
    public StoryGraphState GraphState =>
        WorldsManager.Instance.ActiveWorld?.GraphState
        ?? throw new InvalidOperationException("The story needs an active world.");

    // The city and building controllers set the active world as they wake, and the nodes look for the scene's parts.
    protected override int ExecutionOrder => 100;

    public bool IsSetAsCompleted(string guid) =>
        _unsavedCompletedNodes.Contains(guid) || GraphState.CompletedNodes.Contains(guid);

    public void SetAsCompleted(StoryBaseNode node) =>
        (node.SaveNode ? GraphState.CompletedNodes : _unsavedCompletedNodes).Add(node.Guid);

    public void AddMissingCompletedNodes(StoryGraph graph, StoryGraphState state) =>
        graph.BackFillAncestors(state, node => IsSetAsCompleted(node.Guid), SetAsCompleted);

    /// <summary>One pass from the given position to the end. A pass asked for during another runs after it.</summary>
    public void Run(int index)
    {
        _pendingPasses.Enqueue(index);
        if (_isPassRunning)
            return;
        _isPassRunning = true;
        try
        {
            while (_pendingPasses.TryDequeue(out var next))
                Pass(next);
        }
        finally
        {
            _isPassRunning = false;
            _pendingPasses.Clear();
        }
    }

    public CutsceneManager? FindCutsceneManager() => _cutsceneManager ??= Stage.Find<CutsceneManager>();

    /// <summary>Their nodes stay uncompleted and run again on the next visit.</summary>
    public void StopNodeRoutines()
    {
        foreach (var (routine, node) in _waitingNodes.Values.ToList())
        {
            routine?.Stop();
            node.OnProcessRoutineStop();
        }
        foreach (var (routine, node) in _finalizingNodes.Values.ToList())
        {
            routine?.Stop();
            node.OnFinalizeRoutineStop();
        }
    }

    protected override void OnCreate()
    {
        if (Graph is null)
            return;
        if (WorldsManager.Instance.ActiveWorld is null)
        {
            ULog.Error($"The story \"{Graph.Name}\" cannot be played without an active world.");
            Graph = null;
            return;
        }
        AddMissingCompletedNodes(Graph, GraphState);
        _processList = [.. Graph.OrderedNodes];
        Run(0);

        // After the first pass, so that a cutscene that the pass started has already asked to play.
        FindCutsceneManager()?.SetupScene();
    }

    protected override void OnDestroy() => StopNodeRoutines();

    private void Pass(int index)
    {
        for (var i = index; i < _processList.Count; i++)
        {
            var node = _processList[i];
            node.Reload();
            if (!node.Unlocked)
                continue;

            if (IsSetAsCompleted(node.Guid))
            {
                if (_processedNodes.Contains(node.Guid))
                    node.OnSkipProcessing();
                else
                {
                    node.OnProcessStoryNode(unwind: true);
                    if (node.Completed)
                        _processedNodes.Add(node.Guid);
                }
            }
            else if (node.ExecutionType == StoryBaseNode.NodeExecutionType.Instant)
            {
                node.OnProcessStoryNode(unwind: false);
                if (node.Completed)
                    Record(node);
            }
            else if (!_waitingNodes.ContainsKey(node.Guid))
            {
                // Registered before it starts, since a routine whose wait is already over ends inside its start.
                Register(_waitingNodes, node, routine: null);
                var routine = StartRoutine(NodeWaitingRoutine(node, i));
                if (_waitingNodes.ContainsKey(node.Guid))
                    _waitingNodes[node.Guid] = new(routine, node);
            }
        }
        WorldsManager.Instance.SaveActive();
    }

    private IEnumerator NodeWaitingRoutine(StoryBaseNode node, int index)
    {
        yield return Wait.While(() => _finalizingNodes.Count > 0);
        yield return node.OnProcessStoryNodeRoutine();
        if (node.Completed)
            Record(node);
        Unregister(_waitingNodes, node);
        if (node.HasFinalizingRoutine)
            StartNodeFinalizingRoutine(node);
        Run(index);
    }

    private void StartNodeFinalizingRoutine(StoryBaseNode node)
    {
        Register(_finalizingNodes, node, routine: null);
        var routine = StartRoutine(NodeFinalizingRoutine(node));
        if (_finalizingNodes.ContainsKey(node.Guid))
            _finalizingNodes[node.Guid] = new(routine, node);
    }

    private IEnumerator NodeFinalizingRoutine(StoryBaseNode node)
    {
        yield return node.OnFinalizingRoutine();
        Unregister(_finalizingNodes, node);
    }

    private void Record(StoryBaseNode node)
    {
        SetAsCompleted(node);
        _processedNodes.Add(node.Guid);
    }

    private void Register(Dictionary<string, WaitingNodeData> nodes, StoryBaseNode node, Routine? routine)
    {
        nodes[node.Guid] = new(routine, node);
        if (node.BlockSequenceExecutor)
            _sequenceBlockingNodesCount++;
        if (node.IsConversation && nodes == _waitingNodes)
            _waitingConversationsCount++;
        if (node.IsShow && nodes == _waitingNodes)
            _waitingShowsCount++;
    }

    private void Unregister(Dictionary<string, WaitingNodeData> nodes, StoryBaseNode node)
    {
        if (!nodes.Remove(node.Guid))
            return;
        if (node.BlockSequenceExecutor)
            _sequenceBlockingNodesCount--;
        if (node.IsConversation && nodes == _waitingNodes)
            _waitingConversationsCount--;
        if (node.IsShow && nodes == _waitingNodes)
            _waitingShowsCount--;
    }

    /// <param name="Routine">None only while the routine's first step runs.</param>
    private readonly record struct WaitingNodeData(Routine? Routine, StoryBaseNode Node);
}
