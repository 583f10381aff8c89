using Zentor.PlayerData.Worlds;

namespace Zentor.UI.Hud.Buildings;

/// <summary>What the HUD asks of the component that runs a building's scene.</summary>
public interface IBuildingScreen
{
    /// <summary>The scenery of the levels that are started from here.</summary>
    string? Match3Background { get; }

    string BuildingId { get; }

    /// <summary>How many of the entities that count towards the building's progress are done, and how many there are.</summary>
    (int Completed, int Tracked) CalculateEntities(World world);
}
