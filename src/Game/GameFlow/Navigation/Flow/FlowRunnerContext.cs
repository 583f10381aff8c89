using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>What a load is about. The active locations are the navigator's own list, which it updates after the flow.</summary>
public readonly record struct FlowRunnerContext(
    IReadOnlyList<LocationHandle> ActiveLocations,
    Location Location,
    Transition? Transition
);
