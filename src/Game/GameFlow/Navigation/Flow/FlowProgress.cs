/*
 * Maps each report of the running operation onto one scale for the whole flow and passes the
 * result to the transition's handlers, if one is shown.
 */
namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>Turns the current operation's progress into the flow's, by weight, and tells the transition.</summary>
internal sealed class FlowProgress(FlowState state, IReadOnlyList<FlowOperation> operations) : IProgress<float>
{
    private readonly float _totalWeight = operations.Sum(operation => operation.Weight);

    public float Progress { get; private set; }

    public int OperationCounter { get; private set; }

    public void Report(float value)
    {
        Progress = OperationCounter < operations.Count ? Weigh(value) : 1f;
        state.NotifyHandlers(handler => handler.OnProgressChanged(Progress));
    }

    public void NextOperation()
    {
        OperationCounter++;
        Report(0f);
    }

    private float Weigh(float value)
    {
        var finished = operations.Take(OperationCounter).Sum(operation => operation.Weight);
        // With weights 0, 1, 0, 0.7, 1, 0, 0, a report of 0.5 from the fourth gives (1 + 0.7 *
        // 0.5) / 2.7 = 0.5.
        return _totalWeight > 0f ? (finished + operations[OperationCounter].Weight * value) / _totalWeight : 0f;
    }
}
