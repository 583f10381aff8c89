using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Offers;

/// <summary>
/// Shows an offer's popup and records in the profile what the player made of it: a purchase as soon as it is made, the
/// rest once the popup has closed. The caller runs each routine on one of its components, and usually waits for it.
/// </summary>
public static class OffersUtility
{
    private static Profile Profile => UserDataManager.Instance.Profile;

    public static IEnumerator StarterPackOfferPopupRoutine()
    {
        var offer = StarterPackOffer.Instance;
        if (!offer.Initialized)
            yield break;

        var bought = false;
        var args = new PopupArgs()
            .Add(StarterPackOfferPopup.OfferPackKey, offer.Config.OfferPack)
            .Add(StarterPackOfferPopup.BasePackKey, offer.Config.BasePack)
            .Add(StarterPackOfferPopup.EndTimeKey, offer.GetEndTime(Profile.StarterPackOffer))
            .Add<Action>(
                StarterPackOfferPopup.BoughtKey,
                () =>
                {
                    // Kept at once: the popup stays a while after the items are saved, and a game closed in that
                    // time would otherwise offer the one-time pack again.
                    bought = true;
                    offer.Accept(ref Profile.StarterPackOffer, Profile.SessionsCounter);
                    Save();
                }
            );
        yield return ShowUntilClosed(StarterPackOfferPopup.PopupName, args);

        if (!bought)
        {
            offer.Refuse(ref Profile.StarterPackOffer, Profile.SessionsCounter);
            Save();
        }
    }

    public static IEnumerator RegularSaleOfferPopupRoutine()
    {
        var sale = RegularSaleOffer.Instance;
        if (!sale.IsAvailable())
            yield break;

        var bought = false;
        var args = new PopupArgs()
            .Add(RegularSalePopup.PackKey, sale.GetSaleEntity(Profile.RegularSaleOffer).Pack)
            .Add(RegularSalePopup.EndTimeKey, sale.GetEndTimeForTimer(Profile.RegularSaleOffer))
            .Add<Action>(
                RegularSalePopup.BoughtKey,
                () =>
                {
                    sale.OnPurchased(ref Profile.RegularSaleOffer);
                    Save();
                    bought = true;
                }
            );
        yield return ShowUntilClosed(RegularSalePopup.PopupName, args);

        // After a purchase, the session is saved with the next save of the profile.
        sale.OnPopupShown(ref Profile.RegularSaleOffer, Profile.SessionsCounter);
        if (!bought)
        {
            sale.OnPopupDismissed(ref Profile.RegularSaleOffer);
            Save();
        }
    }

    public static IEnumerator BoosterOfferPopupRoutine()
    {
        var offer = BoosterOffer.Instance;
        if (!offer.Initialized)
            yield break;

        var bought = false;
        var args = new PopupArgs()
            .ConfigureForNewMeta()
            .Add(BoosterOfferPopup.BigPackKey, offer.Config.BigPack)
            .Add(BoosterOfferPopup.SmallPackKey, offer.Config.SmallPack)
            .Add(BoosterOfferPopup.CloseWarningKey, true)
            .Add<Action>(
                BoosterOfferPopup.BoughtKey,
                () =>
                {
                    // Counted at the purchase, which saves the items, rather than once the reward has flown home.
                    bought = true;
                    Profile.BoosterOffer.Shown(GameTime.Current, purchased: true);
                    Save();
                }
            );
        yield return ShowUntilClosed(BoosterOfferPopup.PopupName, args);

        if (!bought)
        {
            Profile.BoosterOffer.Shown(GameTime.Current, purchased: false);
            Save();
        }
    }

    public static IEnumerator ShowZentoryChestPopup()
    {
        var chest = ZentoryChestOffer.Instance;
        if (!chest.Initialized)
            yield break;

        var (watched, bought) = (false, false);
        var args = new PopupArgs()
            .ConfigureForNewMeta()
            .Add(ZentoryChestPopup.PlacementKey, chest.Config.AdPlacement)
            .Add(ZentoryChestPopup.PayPackKey, chest.Config.PayPack)
            .Add<Action>(
                ZentoryChestPopup.AdWatchedKey,
                () =>
                {
                    watched = true;
                    chest.OnAdWatched(ref Profile.ZentoryChestOffer);
                    Save();
                }
            )
            .Add<Action>(
                ZentoryChestPopup.PackBoughtKey,
                () =>
                {
                    bought = true;
                    chest.OnBought(ref Profile.ZentoryChestOffer);
                    Save();
                }
            );
        yield return ShowUntilClosed(
            ZentoryChestPopup.PopupName,
            args,
            popup =>
                popup.Closing += () =>
                {
                    if (watched || bought)
                        return;
                    chest.OnDissmissed(ref Profile.ZentoryChestOffer);
                    Save();
                }
        );
    }

    /// <summary>Waits for the scene's UI, opens the popup, and waits until it has closed.</summary>
    private static IEnumerator ShowUntilClosed(string name, PopupArgs args, Action<PopupController>? opened = null)
    {
        var ui = default(UIController);
        yield return Wait.Until(() => (ui = UIService.Instance.Controller) is not null);
        var popup = ui!.ShowPopup(name, args);
        opened?.Invoke(popup);
        yield return popup.WaitTillClosed();
    }

    private static void Save() => UserDataManager.Instance.SaveProfile();
}
