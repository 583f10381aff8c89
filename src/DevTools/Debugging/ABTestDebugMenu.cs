/*
 * Fills the debug menu with A/B test actions. One group lists the registrations, clears them, or
 * registers the player at random or with a forced group. Once the service is initialized, each
 * active test also gets a page with its groups. Changes go to the profile in memory first and are
 * then saved.
 */
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;

namespace Zentor.DevTools.Debugging;

/// <summary>Shows the player's A/B test groups and puts them into others.</summary>
public sealed class ABTestDebugMenu : IDebugMenuOptionProvider
{
    private static readonly ABGroupName[] Forced = [ABGroupName.A, ABGroupName.B, ABGroupName.C, ABGroupName.D];

    public void HandleDebugMenu(MenuModel menu)
    {
        var profile = UserDataManager.Instance.Profile;
        var service = ABTestService.Instance;
        var tests = menu.GetUtilityGroup("AB Tests", -1000);
        tests.AddAction(
            string.Join(", ", profile.RegisteredABTests.Select(entry => $"test: {entry.Key} group: {entry.Value}")),
            null
        );
        tests.AddAction(
            "Clear registration",
            () =>
            {
                profile.RegisteredABTests.Clear();
                UserDataManager.Instance.SaveProfile();
            }
        );
        tests.AddAction("Random registration", () => Register(null));
        foreach (var group in Forced)
            tests.AddAction($"Register to {group}", () => Register(group));

        if (!service.Initialized)
            return;
        foreach (var test in service.Settings.ActiveABTests)
        {
            // Null when the player has no group in this test. It equals no group name, so no label
            // turns green.
            var current = service.TryGetCurrentGroup(test.UniqueName, out var found) ? found : (ABGroupName?)null;
            var page = menu.GetUtilityGroup("AB Test: " + test.UniqueName, -900);
            foreach (var group in test.Groups)
            {
                var label = $"Group {group.Name} ({group.Description})";
                // The green mark is worked out while the menu is built; a later move does not
                // change a label already made.
                page.AddAction(
                    group.Name == current ? $"<color=#00FF00>{label}</color>" : label,
                    () => Move(test, group)
                );
            }
        }
    }

    private static void Register(ABGroupName? forced)
    {
        ABTestService.Instance.Register(isNewUser: true, forced);
        UserDataManager.Instance.SaveProfile();
    }

    private static void Move(ABTest test, ABGroup group)
    {
        // The old entry goes before registering, and the save inside Register then stores the
        // removal and the new registration together.
        UserDataManager.Instance.Profile.RegisteredABTests.Remove(test.UniqueName);
        Register(group.Name);
    }
}
