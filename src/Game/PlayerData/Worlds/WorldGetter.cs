namespace Zentor.PlayerData.Worlds;

/// <summary>Finds a world by its id, among the player's own or in a snapshot.</summary>
public delegate World? WorldGetter(string worldId);
