using Zentor.GameFlow.Navigation.Flow;
using Zentor.GameFlow.Navigation.Flow.Operations;

namespace Zentor.GameFlow.Startup.Operations;

/// <summary>Builds the requested location without waking it.</summary>
[FlowOperation("Loading Screen/Preload Locations")]
public sealed class PreloadLocationsFlowOperation : LoadRequestedLocations
{
    protected override bool Activates => false;
}
