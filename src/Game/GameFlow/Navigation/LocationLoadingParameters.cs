using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Navigation.Flow;

namespace Zentor.GameFlow.Navigation;

/// <summary>How one request wants its location loaded.</summary>
public sealed record LocationLoadingParameters
{
    /// <summary>Without it there is no transition, whatever else is set.</summary>
    public bool ShowTransition { get; init; }

    /// <summary>Looked up in the settings when there is no <see cref="Transition"/>.</summary>
    public string? TransitionName { get; init; }

    public Transition? Transition { get; init; }

    public FlowData? CustomFlowData { get; init; }
}
