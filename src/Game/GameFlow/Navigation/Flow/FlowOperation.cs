namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>One step of loading a location.</summary>
public abstract class FlowOperation
{
    /// <summary>Its share of the flow's progress.</summary>
    public virtual float Weight => 1f;

    /// <summary>Whether it is skipped once the flow has been cancelled.</summary>
    public virtual bool Cancellable => false;

    /// <summary>Whether it undoes what earlier operations set up, and so runs even after one of them has failed.</summary>
    public virtual bool CleansUp => false;

    protected FlowRunnerContext FlowContext { get; private set; }

    protected FlowState FlowState { get; private set; } = null!;

    public virtual void OnInit(FlowRunnerContext context) => FlowContext = context;

    public virtual void OnStart(FlowState state) => FlowState = state;

    public abstract Task<FlowOperationRunResult> RunAsync(IProgress<float> progress);

    internal FlowOperation Copy() => (FlowOperation)MemberwiseClone();
}
