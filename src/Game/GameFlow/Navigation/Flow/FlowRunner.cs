/*
 * Drives a list of operations in order, sharing one state and one progress among them. The
 * constructor hands each operation the context, and the state follows just before it runs. A
 * cancelled operation makes the cancellable ones after it be skipped, while an exception ends the
 * normal run and leaves only clean-up work. Disposing the runner releases the intermediate objects
 * that operations left in the state.
 */
namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>Runs the operations of one load, one after another.</summary>
public sealed class FlowRunner : IDisposable
{
    private readonly FlowProgress _progress;

    public FlowRunner(IReadOnlyList<FlowOperation> operations, FlowRunnerContext context)
    {
        (Operations, Context) = (operations, context);
        foreach (var operation in operations)
            operation.OnInit(context);

        // Only now, since a weight may depend on the context.
        _progress = new FlowProgress(State, operations);
    }

    public FlowState State { get; } = new();

    public FlowRunnerContext Context { get; }

    public IReadOnlyList<FlowOperation> Operations { get; }

    /// <summary>Fails with the first error of an operation, once the later ones that clean up have run.</summary>
    public async Task<FlowRunResult> RunAsync()
    {
        try
        {
            return await RunOperationsAsync();
        }
        catch
        {
            await CleanUpAsync();
            throw;
        }
    }

    public void Dispose() => State.Dispose();

    private async Task<FlowRunResult> RunOperationsAsync()
    {
        var cancelled = false;
        foreach (var operation in Operations)
        {
            if (!cancelled || !operation.Cancellable)
                cancelled |= await Run(operation) == FlowOperationRunResult.Cancelled;
            // Skipped operations are counted too, so the counter stays the index of the current
            // operation.
            _progress.NextOperation();
        }
        return cancelled ? FlowRunResult.Cancelled : FlowRunResult.Finished;
    }

    private async Task CleanUpAsync()
    {
        // An operation that throws is not counted, so the counter is still its index. If the
        // default flow fails at index 3, the search starts at 4 and runs only the operations at 5
        // and 6.
        foreach (var operation in Operations.Skip(_progress.OperationCounter + 1).Where(later => later.CleansUp))
        {
            try
            {
                await Run(operation);
            }
            catch (Exception exception)
            {
                // Logged and not thrown, so the remaining clean-up still runs and the caller gets
                // the first error.
                N.Log.Error("Failed to clean up after a failed load: {0}", exception);
            }
        }
    }

    private Task<FlowOperationRunResult> Run(FlowOperation operation)
    {
        operation.OnStart(State);
        return operation.RunAsync(_progress);
    }
}
