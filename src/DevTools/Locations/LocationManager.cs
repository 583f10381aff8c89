using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Worlds;

namespace Zentor.DevTools.Locations;

/// <summary>Offers to start the world on screen afresh.</summary>
public sealed class LocationManager : Component, IDebugMenuOptionProvider
{
    public void HandleDebugMenu(MenuModel menu) =>
        menu.GetLocationGrouo("Progress").AddAction("Reset Location Progress", ResetProgress);

    /// <summary>Deletes the active world's files, starts it anew and reloads the town or building shown.</summary>
    public void ResetProgress()
    {
        if (WorldsManager.Instance.ActiveWorldID is not { } id)
            return;
        UserDataManager.Instance.RemoveWorld(id);
        UserDataManager.Instance.LoadWorld(id);
        DebugUtility.TryReloadActiveLocation();
    }
}
