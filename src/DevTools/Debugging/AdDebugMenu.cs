using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.Levels;
using Zentor.Services.Adverts;
using Zentor.Services.Adverts.Backends;

namespace Zentor.DevTools.Debugging;

/// <summary>Shows every advert placement with its state, and makes the debug backend fail or run dry.</summary>
public sealed class AdDebugMenu : IDebugMenuOptionProvider
{
    public void HandleDebugMenu(MenuModel menu)
    {
        if (ZentorSettingsProvider.Instance.Settings.AdSettings is not { } settings)
            return;

        var group = menu.GetUtilityGroup("Advertisement");
        var service = AdService.Instance;
        if (service.Initialized && service.Backend is AdDummyBackend backend)
        {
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
            var available = service.Initialized && service.IsPlacementAvailable(placement);
            var reward = service.Initialized ? service.GetPlacementReward(placement.Id)?.ToString() : null;
            group.AddAction(
                $"<b>{placement.Name}</b> ({placement.Id})\n{(available ? "available" : "not available")}\nreward:{reward}",
                () => service.ShowAdvertisment(placement, (_, _) => { })
            );
        }
        group.AddAction(
            "Reset Daily Ad State",
            () =>
            {
                ref var state = ref StateManager.Persistent.DARState;
                (state.LastAdWatched, state.Watches) = (default, 0);
                StateManager.Save();
            }
        );
    }
}
