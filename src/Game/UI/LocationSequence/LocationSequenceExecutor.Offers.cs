using System.Collections;
using Quorvel.Platform.Scenes;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Adverts;

namespace Zentor.UI.LocationSequence;

public partial class LocationSequenceExecutor
{
    /// <summary>
    /// The offers this scene has shown. Each opens at most once a scene: an offer whose countdown runs out while the
    /// player is in the scene, or whose record a synchronised profile replaces, waits for the next scene to come back.
    /// </summary>
    private readonly HashSet<string> _offersShown = [];
    private DailyAdIcon? _dailyAdIcon;

    /// <summary>Whether any scene has shown the starter pack since the game was started.</summary>
    public static bool StarterPackOfferShown { get; private set; }

    /// <summary>Lets the starter pack show again in this run, once a developer has reset its saved state.</summary>
    public static void ForgetStarterPackOfferShown() => StarterPackOfferShown = false;

    private static StarterPackOffer StarterPack => StarterPackOffer.Instance;

    private static RegularSaleOffer Sale => RegularSaleOffer.Instance;

    private bool IsStarterPackPopupDue =>
        StarterPack.IsActive(Profile.StarterPackOffer)
        && (!StarterPackOfferShown || StarterPack.TimedOut(Profile.StarterPackOffer))
        && !_offersShown.Contains(StarterPackOfferPopup.PopupName);

    private bool IsStarterPackDue =>
        Profile.StarterPackOffer is { Dissmissed.Value: false } state
        && (StarterPack.IsActive(state) ? IsStarterPackPopupDue : StarterPack.ShouldActivate(state));

    private bool IsSalePopupDue =>
        !_offersShown.Contains(RegularSalePopup.PopupName)
        && Sale.ShouldShowPopup(Profile.RegularSaleOffer, Profile.SessionsCounter);

    private bool IsChestDue =>
        !_offersShown.Contains(ZentoryChestPopup.PopupName)
        && AreAdvertsSetUp
        && ZentoryChestOffer.Instance.ShouldShowPopup(Profile.ZentoryChestOffer);

    /// <summary>
    /// Whether the adverts have started, or found that there are none to show here. They start with the first level of
    /// a run, so a chest that filled in the last one would otherwise open first thing, its advert's half empty and
    /// never done loading, and be thrown away by its close button: it waits for the town's return after a level.
    /// </summary>
    private static bool AreAdvertsSetUp =>
        AdService.Instance.Initialized
        || AdService.Instance.Backend is { } backend && !backend.IsAdEnabledForActivePlatform();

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

    private IEnumerator OfferStarterPack()
    {
        // A pack that starts here is saved at once, as the sale is: a run that ends with its popup still open must not
        // start its countdown afresh in the next one.
        var starting = !Profile.StarterPackOffer.Activated;
        StarterPack.Advance(ref Profile.StarterPackOffer, Profile.SessionsCounter);
        if (starting && Profile.StarterPackOffer.Activated)
            ProfileManager.Instance.Save();
        if (!IsStarterPackPopupDue)
            yield break;
        StarterPackOfferShown = true;
        _offersShown.Add(StarterPackOfferPopup.PopupName);
        yield return OffersUtility.StarterPackOfferPopupRoutine();
    }

    private IEnumerator OfferRegularSale()
    {
        // A sale that starts here is saved at once: a run that ends with its popup still open must not start another
        // sale, with a fresh countdown, in the next one.
        var starting = Sale.ShouldAdvance(
            Profile.RegularSaleOffer,
            Profile.LastPaymentTime,
            Profile.StarterPackOffer,
            Profile.SessionsCounter
        );
        Sale.Advance(
            ref Profile.RegularSaleOffer,
            Profile.LastPaymentTime,
            Profile.StarterPackOffer,
            Profile.SessionsCounter
        );
        if (starting)
            ProfileManager.Instance.Save();
        if (!IsSalePopupDue)
            yield break;
        _offersShown.Add(RegularSalePopup.PopupName);
        yield return OffersUtility.RegularSaleOfferPopupRoutine();
    }

    private IEnumerator OfferChest()
    {
        if (!IsChestDue)
            yield break;
        _offersShown.Add(ZentoryChestPopup.PopupName);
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
