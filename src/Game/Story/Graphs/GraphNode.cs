namespace Zentor.Story.Graphs;

/// <summary>A node of a <see cref="NodeGraph"/>.</summary>
public abstract class GraphNode
{
    private readonly List<NodePort> _inputs = [];
    private readonly List<NodePort> _outputs = [];

    public event Action? Processed;

    /// <summary>Saves refer to the node by it, so it must never change once the game has shipped.</summary>
    public string Guid { get; internal set; } = "";

    public virtual string Name => GetType().Name;

    /// <summary>Greater than that of every node that feeds this one, unless they form a cycle.</summary>
    public int ComputeOrder { get; internal set; }

    public IReadOnlyList<NodePort> InputPorts => _inputs;

    public IReadOnlyList<NodePort> OutputPorts => _outputs;

    public IEnumerable<NodeEdge> IncomingEdges => _inputs.SelectMany(port => port.Edges);

    public override string ToString() => $"{Name} ({Guid})";

    protected void AddInput(string label, Action<IReadOnlyList<NodeEdge>> pull) => _inputs.Add(new(label, pull));

    protected void AddOutput(string label, Action<IReadOnlyList<NodeEdge>> push) => _outputs.Add(new(label, push));

    protected void PullInputs() => _inputs.ForEach(port => port.Transfer());

    protected void PushOutputs() => _outputs.ForEach(port => port.Transfer());

    protected void RaiseProcessed() => Processed?.Invoke();
}
