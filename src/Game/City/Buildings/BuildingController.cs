using Quorvel.Platform.Scenes;
using Zentor.City.Map;

namespace Zentor.City.Buildings;

/// <summary>Binds a building's scene to its building.</summary>
/// <remarks>Dormant: no building has a scene of its own yet, so it only names its building.</remarks>
public sealed class BuildingController : Component
{
    public BuildingDefinition? Building { get; set; }
}
