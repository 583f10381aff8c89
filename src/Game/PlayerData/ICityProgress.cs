using Zentor.PlayerData.Worlds;

namespace Zentor.PlayerData;

/// <summary>What the player's data needs to know of the city's configuration.</summary>
public interface ICityProgress
{
    IEnumerable<string> MainFlowWorldIds { get; }

    /// <summary>From 0 to 1, with the worlds that the getter gives by id.</summary>
    float CalculateProgress(WorldGetter worldGetter);
}
