namespace Zentor.PlayerData.Worlds;

/// <summary>When a building's happiness was last collected. In a new world that is long ago, so it is ready at once.</summary>
public struct HappinessProducerState
{
    public DateTime LastCollectionTime;
}
