/*
 * Moves the player between the old and the new meta, with or without wiping progress, and lists
 * the town's completion. A meta is a group of the meta game test: A is the old one and B the new.
 * The menu's actions first ask the navigator whether progress may be reloaded, then change the
 * profile, and open the town last, because which town that is depends on the group registered by
 * then.
 */
using System.Globalization;
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Logging;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;

namespace Zentor.DevTools.Debugging;

/// <summary>Switches the player between the two metas, wipes all progress and shows how far the town is.</summary>
public sealed partial class ProgressDebugMenu : IDebugMenuOptionProvider
{
    private static readonly UlvoLogger Log = new("progress-cheats");

    public void HandleDebugMenu(MenuModel menu)
    {
        var meta = menu.GetOrCreateTab().GetOrCreateGroup("Meta Game", 100000);
        meta.AddAction("Old", () => SwitchMeta(RegisterForOldMeta));
        meta.AddAction("New", () => SwitchMeta(RegisterForNewMeta));

        AddCityProgress(menu.GetUtilityGroup("City Progress"));

        var progress = menu.GetOrCreateTab().GetOrCreateGroup("Progress");
        progress.AddAction("Reset <b>All</b> progress", () => ResetAndLoad(RegisterForNewMeta));
        progress.AddAction("Reset <b>All</b> progress and load old meta", () => ResetAndLoad(RegisterForOldMeta));
    }

    public static void RegisterForOldMeta() => RegisterForMeta(ABGroupName.A);

    public static void RegisterForNewMeta() => RegisterForMeta(ABGroupName.B);

    /// <summary>Starts the player over in the new meta, with the coins they had.</summary>
    public static void ResetProfile()
    {
        // The coins are read before the wipe, which replaces the profile, and written to the new
        // one fetched afterwards. Nothing here asks the navigator, so the caller must, as
        // CompleteGraph does.
        var coins = UserDataManager.Instance.Profile.Coins;
        DebugUtility.ResetAllProgress();
        RegisterForNewMeta();
        UserDataManager.Instance.Profile.Coins = coins;
    }

    private static void RegisterForMeta(ABGroupName group)
    {
        // The earlier registration is removed first, so that the player is entered into the given
        // group as a new user would be.
        UserDataManager.Instance.Profile.RegisteredABTests.Remove(ABTestService.MetaGameTest);
        ABTestService.Instance.Register(isNewUser: true, group);
    }

    private static void SwitchMeta(Action register)
    {
        if (!Navigator.Instance.CanReloadProgress("Switching the meta"))
            return;
        // Only the group changes; worlds and profile keep their progress.
        register();
        DebugUtility.LoadCity();
    }

    private static void ResetAndLoad(Action register)
    {
        if (!Navigator.Instance.CanReloadProgress("Resetting all progress"))
            return;
        // The wipe must come before the registration, which is kept in the profile and would be
        // lost with it.
        DebugUtility.ResetAllProgress();
        register();
        DebugUtility.LoadCity();
    }

    private static void AddCityProgress(GroupModel group)
    {
        var city = ZentorSettingsProvider.Instance.Settings.CityConfig;
        var users = UserDataManager.Instance;
        var culture = CultureInfo.CurrentCulture;
        // Entries without an action serve as plain text, worked out when the menu is built. The P
        // format multiplies by 100, so 0.25 reads as 25 percent.
        group.AddAction(string.Format(culture, "Total Progress: {0:P}", city.CalculateProgress(users.GetWorld)), null);
        foreach (var building in city.MainFlowBuildings)
        {
            var progress = building.CalculateProgress(users.GetWorld(building.WorldId));
            group.AddAction(string.Format(culture, "{0}: {1:P}", building.Id, progress), null);
        }
    }
}
