using Quorvel.Platform.Assets;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.PlayerData;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Map;

/// <summary>The town of one meta version.</summary>
public sealed class CityConfig : Asset, ICityProgress
{
    public required Location[] CityLocations { get; init; }

    public Location CityLocation => CityLocations[0];

    public IEnumerable<string> MainFlowWorldIds => [];

    public float CalculateProgress(WorldGetter worldGetter) => 0f;
}
