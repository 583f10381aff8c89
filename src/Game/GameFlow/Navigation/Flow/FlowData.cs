using Quorvel.Platform.Assets;

namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>A list of operations to run in place of the default flow.</summary>
public sealed class FlowData : Asset
{
    public List<FlowOperation> Operations { get; init; } = [];

    internal List<FlowOperation> CopyOperations() => Operations.ConvertAll(operation => operation.Copy());
}
