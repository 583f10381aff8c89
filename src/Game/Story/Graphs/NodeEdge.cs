namespace Zentor.Story.Graphs;

/// <summary>A link from one node's output to another's input, with room for one value in passing.</summary>
public sealed class NodeEdge(GraphNode source, GraphNode target)
{
    public GraphNode Source => source;

    public GraphNode Target => target;

    /// <summary>Empty until the source has pushed.</summary>
    public object? PassThrough { get; set; }
}
