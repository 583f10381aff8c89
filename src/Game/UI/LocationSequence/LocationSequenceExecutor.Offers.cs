using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;

namespace Zentor.UI.LocationSequence;

public partial class LocationSequenceExecutor
{
    private bool _chestOfferShown;
    private DailyAdIcon? _dailyAdIcon;

    /// <summary>Whether any scene has shown the starter pack since the game was started.</summary>
    public static bool StarterPackOfferShown { get; private set; }

    /// <summary>Lets the starter pack show again in this run, once a developer has reset its saved state.</summary>
    public static void ForgetStarterPackOfferShown() => StarterPackOfferShown = false;

    private static StarterPackOffer StarterPack => StarterPackOffer.Instance;

    private static RegularSaleOffer Sale => RegularSaleOffer.Instance;

    private static bool IsStarterPackPopupDue =>
        StarterPack.IsActive(Profile.StarterPackOffer)
        && (!StarterPackOfferShown || StarterPack.TimedOut(Profile.StarterPackOffer));

    private static bool IsStarterPackDue =>
        Profile.StarterPackOffer is { Dissmissed.Value: false } state
        && (StarterPack.IsActive(state) ? IsStarterPackPopupDue : StarterPack.ShouldActivate(state));

    private static bool IsSalePopupDue => Sale.ShouldShowPopup(Profile.RegularSaleOffer, Profile.SessionsCounter);

    private bool IsChestDue =>
        !_chestOfferShown && ZentoryChestOffer.Instance.ShouldShowPopup(Profile.ZentoryChestOffer);

    private bool IsOfferDue =>
        IsChestDue
        || Sale.ShouldAdvance(
            Profile.RegularSaleOffer,
            Profile.LastPaymentTime,
            Profile.StarterPackOffer,
            Profile.SessionsCounter
        )
        || IsSalePopupDue
        || IsStarterPackDue;

    private static IEnumerator OfferStarterPack()
    {
        StarterPack.Advance(ref Profile.StarterPackOffer, Profile.SessionsCounter);
        if (!IsStarterPackPopupDue)
            yield break;
        StarterPackOfferShown = true;
        yield return OffersUtility.StarterPackOfferPopupRoutine();
    }

    private static IEnumerator OfferRegularSale()
    {
        Sale.Advance(
            ref Profile.RegularSaleOffer,
            Profile.LastPaymentTime,
            Profile.StarterPackOffer,
            Profile.SessionsCounter
        );
        if (IsSalePopupDue)
            yield return OffersUtility.RegularSaleOfferPopupRoutine();
    }

    private IEnumerator OfferChest()
    {
        if (!IsChestDue)
            yield break;
        _chestOfferShown = true;
        yield return OffersUtility.ShowZentoryChestPopup();
    }

    private IEnumerator OfferDailyAd()
    {
        if (Session.DailyAdAutomaticallyShown || Session.LastCompletionReason == LevelCompletionReason.None)
            yield break;
        // The player may have opened something while the sequence ran, such as an object's variants: the adverts
        // wait for a quiet run rather than cover it.
        if (!IsQuiet)
            yield break;
        _dailyAdIcon = _dailyAdIcon.OrNull() ?? Stage.Find<DailyAdIcon>();
        if (_dailyAdIcon is not { IsVisible: true })
            yield break;
        Session.DailyAdAutomaticallyShown = true;
        if (_dailyAdIcon.ShowDailyAdPopup() is { } popup)
            yield return popup.WaitTillClosed();
    }
}
