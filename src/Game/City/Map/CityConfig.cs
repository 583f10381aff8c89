using System.Diagnostics.CodeAnalysis;
using Quorvel.Logging;
using Quorvel.Platform.Assets;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.PlayerData;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;

namespace Zentor.City.Map;

/// <summary>The town of one meta version: a chain of buildings that are restored one after another.</summary>
public sealed class CityConfig : Asset, ICityProgress
{
    /// <summary>The world of the map itself.</summary>
    public required string WorldId { get; init; }

    public required Location[] CityLocations { get; init; }

    public StoryGraph[] CityGraphs { get; init; } = [];

    /// <summary>The chain, whose last entry is the end-content building.</summary>
    public required BuildingDefinition[] MainFlowBuildings { get; init; }

    public Location CityLocation => CityLocations[0];

    public StoryGraph? CityGraph => CityGraphs.FirstOrDefault();

    public IEnumerable<string> MainFlowWorldIds => MainFlowBuildings.Select(building => building.WorldId);

    public IEnumerable<BuildingDefinition> GetAllBuildings() => MainFlowBuildings;

    public BuildingDefinition GetEndContentBuilding() => MainFlowBuildings[^1];

    public BuildingDefinition? FindBuildingObject(string? id) => BuildingAt(IndexOf(id));

    public BuildingDefinition? FindBuildingObjectByWorld(string? worldId) =>
        Array.Find(MainFlowBuildings, building => building.WorldId == worldId);

    public bool TryFindBuildingObject(Location location, [NotNullWhen(true)] out BuildingDefinition? building) =>
        (building = Array.Find(MainFlowBuildings, entry => entry.Location == location)) is not null;

    public bool HasNextBuilding(string? id) => TryGetNextBuilding(id, out _);

    public bool TryGetNextBuilding(string? id, [NotNullWhen(true)] out BuildingDefinition? next) =>
        (next = BuildingAt(IndexOf(id) + 1)) is not null;

    public bool TryGetPreviousBuilding(string? id, [NotNullWhen(true)] out BuildingDefinition? previous) =>
        (previous = BuildingAt(IndexOf(id) - 1)) is not null;

    /// <summary>Empty for the first building, whatever it lists, and for one outside the chain.</summary>
    public IEnumerable<BuildingDefinition> FindAllBuildingsRequiredToUnlock(string id) =>
        TryGetPreviousBuilding(id, out var previous) ? [previous, .. FindBuildingObject(id)!.RequiredCompleted] : [];

    public bool IsBuildingUnlocked(string id, WorldGetter worldGetter) =>
        IsBuildingUnlocked(FindBuildingObject(id), worldGetter);

    /// <summary>The old meta's rule. In the new meta it is the story that unlocks buildings.</summary>
    public bool IsBuildingUnlocked(BuildingDefinition? building, WorldGetter worldGetter)
    {
        if (building is null)
        {
            ULog.Warn("Trying to check whether \"null\" building is unlocked.");
            return false;
        }
        foreach (var required in FindAllBuildingsRequiredToUnlock(building.Id))
        {
            if (!IsCompleted(required, worldGetter))
                return false;
        }
        return true;
    }

    public List<BuildingDefinition> FindCompletedBuildingsOrdered(WorldGetter worldGetter) =>
        [.. MainFlowBuildings.Where(building => IsCompleted(building, worldGetter))];

    public float CalculateProgress(WorldGetter worldGetter) =>
        MainFlowBuildings
            .Select(building => worldGetter(building.WorldId) is { } world ? building.CalculateProgress(world) : 0f)
            .DefaultIfEmpty()
            .Average();

    /// <summary>
    /// Whether the player has restored all there is for now. The end-content building stands for what is not released
    /// yet, and so does every building of the chain that has no insides yet, whose turn the town tells of before they
    /// exist: the content also ends once every building with insides is completed.
    /// </summary>
    /// <remarks>Asked every frame by the town's pin, so it walks the chain without allocating.</remarks>
    public bool IsAtEndContent(WorldGetter? worldGetter)
    {
        if (IsCompleted(GetEndContentBuilding(), worldGetter))
            return true;
        var entered = false;
        foreach (var building in MainFlowBuildings)
        {
            if (!building.HasInsides)
                continue;
            if (!IsCompleted(building, worldGetter))
                return false;
            entered = true;
        }
        return entered;
    }

    private static bool IsCompleted(BuildingDefinition building, WorldGetter? worldGetter) =>
        building.IsCompleted(worldGetter?.Invoke(building.WorldId));

    private BuildingDefinition? BuildingAt(int? index) =>
        index >= 0 && index < MainFlowBuildings.Length ? MainFlowBuildings[index.Value] : null;

    private int? IndexOf(string? id)
    {
        for (var index = 0; index < MainFlowBuildings.Length; index++)
        {
            if (MainFlowBuildings[index].Id == id)
                return index;
        }
        return null;
    }
}
