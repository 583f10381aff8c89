/*
 * Passes reads, activation and saves on to WorldsManager and keeps no world itself, so its answers
 * follow the manager's active world.
 */
using Quorvel.Platform.Assets;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Worlds;

/// <summary>A scene's way to its saved world.</summary>
public sealed class WorldProviderObject : Asset
{
    public World? World => WorldsManager.Instance.ActiveWorld;

    public string? WorldId => WorldsManager.Instance.ActiveWorldID;

    public void SetActiveWorld(string uid) => WorldsManager.Instance.SetActive(uid);

    public void Save()
    {
        // With no active world there is no id, and the call does nothing.
        if (WorldId is { } id)
            Save(id);
    }

    /// <summary>A read-only world is never written.</summary>
    public void Save(string uid)
    {
        if (!WorldsManager.Instance.Get(uid).IsReadOnly)
            WorldsManager.Instance.Save(uid);
    }
}
