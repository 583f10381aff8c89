using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Zentor.City.Happiness;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;

namespace Zentor.DevTools.Debugging;

/// <summary>Fills and resets the happiness meter, and restarts the timers of what the buildings produce.</summary>
public sealed class CityDebugMenu : IDebugMenuOptionProvider
{
    public void HandleDebugMenu(MenuModel menu)
    {
        var group = menu.GetCityGroup("Happymeter", 750);
        // The new meta has no meter: with no stages to fill, there is no score to add.
        if (Happymeter.Instance.Initialized)
            group.AddActionWithIntInput(
                "Add Score",
                score => Happymeter.Instance.AddScore(ref Profile.Happymeter, score)
            );
        group.AddAction("Reset State", () => Profile.Happymeter = default);
        group.AddAction(
            "Reset State and All Timers",
            () =>
            {
                Profile.Happymeter = default;
                ResetAllTimers();
            }
        );
        group.AddAction("Reset All Timers", ResetAllTimers);
        foreach (var id in WorldsManager.Instance.AllSavedWorlds)
            group.AddAction($"Reset \"{id}\" timer", () => ResetTimer(id));
    }

    private static Profile Profile => UserDataManager.Instance.Profile;

    private static void ResetAllTimers()
    {
        foreach (var id in WorldsManager.Instance.AllSavedWorlds)
            ResetTimer(id);
    }

    /// <summary>Loads the world when needed, a default one if its file has gone, and saves it.</summary>
    private static void ResetTimer(string id)
    {
        UserDataManager.Instance.LoadWorld(id).HappinessState.LastCollectionTime = default;
        UserDataManager.Instance.SaveWorld(id);
    }
}
