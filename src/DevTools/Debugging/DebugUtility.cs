using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine;
using Zentor.Board.Model.Randomness;
using Zentor.City.Buildings;
using Zentor.City.Map;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story;

namespace Zentor.DevTools.Debugging;

/// <summary>The steps that several debug pages share: wiping the player's data and reloading what is shown.</summary>
public static class DebugUtility
{
    /// <summary>
    /// Deletes every saved world, the profile and the persistent state, and starts a new profile. A board in play stops
    /// first, as it does when its level is left: its level's state goes with the rest. So does the story of the place on
    /// screen, whose waits would otherwise end on wiped progress, with no world to record their steps in.
    /// </summary>
    public static void ResetAllProgress()
    {
        Stage.Find<M3EngineLine>()?.StopM3Engine().CompleteNow();
        foreach (var story in Stage.FindAll<StoryDirector>())
            story.StopNodeRoutines();
        var worlds = WorldsManager.Instance;
        foreach (var id in worlds.AllSavedWorlds.ToList())
            worlds.Reset(id);

        ProfileManager.Instance.Reset();
        var profile = UserDataManager.Instance.Profile;
        profile.PolicyAcceptedDate = GameTime.DeviceTime;
        profile.PolicyAcceptedVersion = Application.Version;
        UserDataManager.Instance.SaveProfile();

        StateManager.Instance.Reset();
    }

    /// <summary>Opens the town of the meta the player now has.</summary>
    public static void LoadCity() =>
        _ = Navigator.Instance.LoadLocationAsync(
            ZentorSettingsProvider.Instance.Settings.CityConfig.CityLocation,
            Transition.DefaultName
        );

    /// <summary>Reloads the town or the building on screen; false when neither is.</summary>
    public static bool TryReloadActiveLocation()
    {
        if (Stage.Find<CityController>(includeInactive: true) is { } city)
        {
            city.ReloadCityScreen();
            return true;
        }
        if (Stage.Find<BuildingController>(includeInactive: true) is { } building)
        {
            building.ReloadBuildingScreen();
            return true;
        }
        return false;
    }
}
