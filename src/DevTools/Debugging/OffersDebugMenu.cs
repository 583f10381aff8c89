using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Routines;
using Quorvel.Threading;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData;
using Zentor.UI.LocationSequence;

namespace Zentor.DevTools.Debugging;

/// <summary>Resets the saved state of the shop's offers, so that their rules can be tried again at once.</summary>
public sealed class OffersDebugMenu : IDebugMenuOptionProvider
{
    private static Routine? _boosterOffer;

    public void HandleDebugMenu(MenuModel menu)
    {
        menu.GetOffersGroup("Shop", 1000).AddAction("Reset Last Payment Date", () => Profile.LastPaymentTime = default);

        menu.GetOffersGroup("Starter Pack")
            .AddAction(
                "Reset State",
                () =>
                {
                    Profile.StarterPackOffer = default;
                    LocationSequenceExecutor.ForgetStarterPackOfferShown();
                }
            );

        var boosters = menu.GetOffersGroup("Match3 Boosters");
        boosters.AddAction("Reset State", () => Profile.BoosterOffer = default);
        boosters.AddAction("Show Popup", ShowBoosterOffer);

        var chest = menu.GetOffersGroup("Zentory Chest");
        chest.AddAction("Reset State", () => Profile.ZentoryChestOffer = default);
        chest.AddActionWithIntInput(
            "Add Score",
            score =>
            {
                ZentoryChestOffer.Instance.AddScore(ref Profile.ZentoryChestOffer, score);
                UserDataManager.Instance.SaveProfile();
            }
        );

        menu.GetOffersGroup("Regular Sale").AddAction("Reset State", () => Profile.RegularSaleOffer = default);
    }

    // Started on the process's own object, since the menu is gone before the popup closes. A press while the offer is
    // still coming or up is let go: a double click showed it twice, one over the other, and counted two showings.
    private static void ShowBoosterOffer()
    {
        if (_boosterOffer is { IsDone: false })
            return;
        _boosterOffer = AppEventsHook.Instance.StartRoutine(OffersUtility.BoosterOfferPopupRoutine());
    }

    private static PlayerData.Profiles.Profile Profile => UserDataManager.Instance.Profile;
}
