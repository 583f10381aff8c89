using Quorvel.Platform.Assets;

namespace Zentor.Story.Graphs;

/// <summary>Nodes joined by edges, which content assembles once and the game then only reads.</summary>
public class NodeGraph : Asset
{
    private readonly List<GraphNode> _nodes = [];
    private readonly Dictionary<string, GraphNode> _nodesByGuid = [];
    private bool _isNumbered;

    /// <summary>In the order in which they were added.</summary>
    public IReadOnlyList<GraphNode> Nodes
    {
        get
        {
            if (!_isNumbered)
                NumberBreadthFirst();
            return _nodes;
        }
    }

    public IReadOnlyDictionary<string, GraphNode> NodesByGuid => _nodesByGuid;

    /// <param name="after">The nodes that feed the new one.</param>
    /// <exception cref="ArgumentException">The GUID is taken.</exception>
    public T Add<T>(string guid, T node, params ReadOnlySpan<GraphNode> after)
        where T : GraphNode
    {
        _nodesByGuid.Add(guid, node);
        _nodes.Add(node);
        (node.Guid, _isNumbered) = (guid, false);
        foreach (var source in after)
            Connect(source, node);
        return node;
    }

    /// <summary>Joins the first output of one node to the first input of another.</summary>
    public void Connect(GraphNode source, GraphNode target)
    {
        var edge = new NodeEdge(source, target);
        source.OutputPorts[0].Attach(edge);
        target.InputPorts[0].Attach(edge);
        _isNumbered = false;
    }

    private void NumberBreadthFirst()
    {
        var waiting = new List<GraphNode>(_nodes);
        var numbered = new HashSet<GraphNode>();
        for (var depth = 0; waiting.Count > 0; depth++)
        {
            var ready = waiting.FindAll(node => node.IncomingEdges.All(edge => numbered.Contains(edge.Source)));

            // Nothing is ready only in a cycle, which is then broken at the node that was added first.
            foreach (var node in ready.Count > 0 ? ready : [waiting[0]])
            {
                node.ComputeOrder = depth;
                numbered.Add(node);
            }
            waiting.RemoveAll(numbered.Contains);
        }
        _isNumbered = true;
    }
}
