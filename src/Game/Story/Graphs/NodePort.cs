namespace Zentor.Story.Graphs;

/// <summary>An input or an output of a node, whose handler moves values between the node and the edges.</summary>
public sealed class NodePort(string label, Action<IReadOnlyList<NodeEdge>> handler)
{
    private readonly List<NodeEdge> _edges = [];

    public string Label => label;

    public IReadOnlyList<NodeEdge> Edges => _edges;

    internal void Attach(NodeEdge edge) => _edges.Add(edge);

    internal void Transfer() => handler(_edges);
}
