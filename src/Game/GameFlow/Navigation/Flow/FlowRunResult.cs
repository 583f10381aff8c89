namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>How a whole flow ended.</summary>
public enum FlowRunResult
{
    Finished,
    Cancelled,
}
