using Quorvel.Platform.Assets;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.City.Map;

/// <summary>One building of the town.</summary>
public sealed class BuildingDefinition : Asset
{
    public Location? Location { get; init; }
}
