namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>How one operation ended.</summary>
public enum FlowOperationRunResult
{
    Finished,
    Cancelled,
}
