/*
 * Offers the contents of a chest for an advert or a pack for money, and lets one of the two
 * succeed: OnAdvertAnswered and OnPurchase both refuse once _watched or Purchased is set. Init has
 * to run first, for it reads the arguments, fills the views and, if no advert is ready, starts the
 * routine that waits for one. Each success sets its flag, calls the opener back, shows the reward
 * and closes. OnUpdate meanwhile counts the seconds until the close button appears.
 */
using System.Collections;
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.LiveOps.Shop;
using Zentor.Services.Adverts;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Items;
using Zentor.UI.Notices;

namespace Zentor.LiveOps.Offers;

/// <summary>
/// The full chest: its contents for an advert, or a pack for money. The close button shows only after a while, and
/// its first press has the character say what is being left behind.
/// </summary>
public sealed class ZentoryChestPopup : OfferPopup, ILocalizationChangedHandler
{
    public const string PopupName = "zentory_chest";
    public const string PlacementKey = "ad_placement";
    public const string PayPackKey = "pay_pack";
    public const string AdWatchedKey = "ad_watched_callback";
    public const string PackBoughtKey = "pack_bought_callback";
    public const string Origin = "zentory_chest";
    public const string TakeAdText = "popups/zentory_chest/take_ad";
    public const string LoadingText = "common/loading";
    private const float AdPollSeconds = 0.5f;

    private AdPlacement? _placement;
    private ShopPack _payPack = null!;
    private Action? _adWatched;
    private Action? _packBought;
    private float _elapsed;
    private bool _watched;
    private bool _warningShown;

    public ItemsList AdItems { get; set; } = null!;
    public ShopPackView PayPackView { get; set; } = null!;
    public PopupCharacterMessage PopupCharacter { get; set; } = null!;
    public string WarningText { get; set; } = "popups/zentory_chest/warning";
    public float CloseButtonTimeout { get; set; } = 2f;
    public SceneObject CloseButton { get; set; } = null!;
    public Label AdButtonText { get; set; } = null!;
    public Button AdButton { get; set; } = null!;

    private static AdService Adverts => AdService.Instance;

    private bool IsAdAvailable => Adverts.IsPlacementAvailable(_placement);

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        _placement = args.Get<AdPlacement>(PlacementKey);
        // The pack is the one required argument, and a missing one stops Init before a view is
        // touched. Without a placement or either callback the popup still opens.
        _payPack = args.Get<ShopPack>(PayPackKey) ?? throw new ArgumentException("There is no pack to pay with.");
        _adWatched = args.Get<Action>(AdWatchedKey);
        _packBought = args.Get<Action>(PackBoughtKey);

        if (_placement is not null && Adverts.GetPlacementReward(_placement.Id) is { } reward)
            AdItems.Fill(reward.Items);
        PayPackView.Setup(_payPack, () => Buy(_payPack, Origin));
        OnLocalizationChanged();
        CloseButton.SetActive(false);
        // It opens by itself at the town's return, where the player may still be tapping.
        Object.GetOrAdd<TapGuard>();
        // The button is locked by the routine itself, so an advert that is ready now leaves it as
        // it was.
        if (!IsAdAvailable)
            StartRoutine(WaitForAdvert());
    }

    public void OnLocalizationChanged()
    {
        // Chosen anew on each call, which is why WaitForAdvert calls this too: the loading text
        // gives way once an advert is there.
        var key = IsAdAvailable ? TakeAdText : LoadingText;
        AdButtonText.Text = key.Localize(key);
    }

    public void OnCloseClicked()
    {
        // While a purchase is under way the popup stays open to hear its outcome; each of the
        // three purchase handlers clears IsPurchasing.
        if (IsPurchasing || State >= PopupState.Closing)
            return;

        // With nothing taken yet, the first press falls through to the warning and the second
        // closes. After a success there is nothing to warn of.
        if (Purchased || _watched || _warningShown)
        {
            Close();
            return;
        }

        _warningShown = true;
        PopupCharacter.Show(WarningText.Localize(WarningText));
    }

    public void OnAdClicked()
    {
        if (!IsAdAvailable || _watched || Purchased || State >= PopupState.Closing || TapGuard.Holds(this))
            return;

        // The placement may be null by its type; the call relies on IsAdAvailable being false in
        // that case.
        Adverts.ShowAdvertisment(_placement!, OnAdvertAnswered);
    }

    public override void OnPurchase(ShopPack? shopPack)
    {
        if (!IsSame(shopPack, _payPack) || Purchased || _watched)
            return;

        // The flag is set before the callback and the reward, so an advert that answers later is
        // turned away.
        IsPurchasing = false;
        Purchased = true;
        _packBought?.Invoke();
        ShowReward(_payPack.Items);
        Close();
    }

    public override void OnPurchaseFail(ShopPack? shopPack, bool cancelled)
    {
        if (IsSame(shopPack, _payPack))
            IsPurchasing = false;
    }

    public override void OnPurchasePending(ShopPack? pack)
    {
        // A pending purchase unlocks closing but does not set Purchased, so a later OnPurchase can
        // still complete it while the popup is open.
        if (IsSame(pack, _payPack))
            IsPurchasing = false;
    }

    protected override void OnUpdate()
    {
        _elapsed += Time.Delta;
        // With the default timeout of 2, the button is hidden at 1.9 seconds and shown at 2.1.
        // SetActive is called just when that changes.
        var shown = _elapsed > CloseButtonTimeout;
        if (CloseButton.ActiveSelf != shown)
            CloseButton.SetActive(shown);
    }

    protected override void OnApplicationQuit()
    {
        if (State < PopupState.Closing)
            Close(immediately: true);
    }

    private void OnAdvertAnswered(bool shown, AdReward? reward)
    {
        // The answer can come after the popup is gone, hence the check that it is alive. An advert
        // that was not shown changes nothing, so the player may try again.
        if (!shown || !this.IsAlive() || _watched || Purchased)
            return;

        _watched = true;
        _adWatched?.Invoke();
        // A missing reward becomes an empty list; the advert counts as watched all the same.
        ShowReward(reward?.Items ?? []);
        Close();
    }

    private IEnumerator WaitForAdvert()
    {
        AdButton.Interactable = false;
        while (!IsAdAvailable)
            yield return Wait.Seconds(AdPollSeconds);

        AdButton.Interactable = true;
        OnLocalizationChanged();
    }
}
