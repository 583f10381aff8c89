/*
 * Lists the advert placements of the settings in the debug menu, each with its availability and
 * reward, and shows one on a click. It starts the adverts first, since both the debug backend's
 * switches and the placements' states depend on an initialized service. A last action clears the
 * daily advert state and saves.
 */
using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Logging;
using Zentor.GameFlow.Settings;
using Zentor.GameFlow.Startup;
using Zentor.PlayerData.Levels;
using Zentor.Services.Adverts;
using Zentor.Services.Adverts.Backends;

namespace Zentor.DevTools.Debugging;

/// <summary>Shows every advert placement with its state, and makes the debug backend fail or run dry.</summary>
public sealed class AdDebugMenu : IDebugMenuOptionProvider
{
    public void HandleDebugMenu(MenuModel menu)
    {
        // Without advert settings the menu gets no advert group at all.
        if (ZentorSettingsProvider.Instance.Settings.AdSettings is not { } settings)
            return;

        var group = menu.GetUtilityGroup("Advertisement");
        var service = AdService.Instance;
        // Adverts start with the first level; in the town before it, the placements would have no service to show them.
        Bootstrap.InitializeAds(ZentorSettingsProvider.Instance.Settings);
        if (service.Initialized && service.Backend is AdDummyBackend backend)
        {
            // The label names what a click will do, not the present state: a backend that always
            // fails offers "Set always successful".
            group.AddAction(
                backend.AlwaysFail ? "Set always successful" : "Set always fails",
                () => backend.AlwaysFail = !backend.AlwaysFail
            );
            group.AddAction(
                backend.AlwaysNotAvailable ? "Set always available" : "Set always not available",
                () => backend.AlwaysNotAvailable = !backend.AlwaysNotAvailable
            );
        }
        foreach (var placement in settings.Placements)
        {
            // The service is asked only once initialized; otherwise the placement is listed as not
            // available, with an empty reward.
            var available = service.Initialized && service.IsPlacementAvailable(placement);
            var reward = service.Initialized ? service.GetPlacementReward(placement.Id)?.ToString() : null;
            group.AddAction(
                $"<b>{placement.Name}</b> ({placement.Id})\n{(available ? "available" : "not available")}\nreward:{reward}",
                () => Show(service, placement)
            );
        }
        group.AddAction(
            "Reset Daily Ad State",
            () =>
            {
                // Taken by reference, so that the assignment below writes to the persistent state
                // itself, which Save then stores.
                ref var state = ref StateManager.Persistent.DARState;
                (state.LastAdWatched, state.Watches) = (default, 0);
                StateManager.Save();
            }
        );
    }

    /// <summary>
    /// Checks again at the click, because placements are listed even when the service did not
    /// start; then only a warning is logged.
    /// </summary>
    private static void Show(AdService service, AdPlacement placement)
    {
        if (service.Initialized)
            service.ShowAdvertisment(placement, (_, _) => { });
        else
            ULog.Warn($"Adverts are off on this platform; \"{placement.Id}\" cannot be shown");
    }
}
