/*
 * Unlocks the building by its id through the city controller, so it works only while a scene
 * holding that controller is loaded. With no building set or no controller found, it logs the
 * error and returns false.
 */
using Quorvel.Platform.Scenes;
using Zentor.City.Map;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Opens a building of the town to the player.</summary>
public sealed class StoryUnlockBuildingNode : StoryBaseNode
{
    public BuildingDefinition? Building { get; init; }

    public override string Name => "Unlock Building";

    protected override bool ProcessStoryNode()
    {
        if (Building is null)
        {
            Log.Error("Building is null");
            return false;
        }
        if (Stage.Find<CityController>() is not { } city)
        {
            Log.Error("Failed to find city controller");
            return false;
        }
        city.SetBuildingUnlocked(Building.Id);
        return true;
    }
}
