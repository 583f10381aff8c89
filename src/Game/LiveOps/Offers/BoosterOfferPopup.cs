/*
 * Offers two packs and closes after one is bought. Init requires both packs and binds each view to
 * Buy; the outcome arrives in OnPurchase or OnPurchaseFail, which compare the reported pack with
 * the two held here and ignore any other. Purchased and IsPurchasing carry the state of the sale
 * between these calls.
 */
using Quorvel.Animation;
using Zentor.LiveOps.Shop;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Offers;

/// <summary>Two packs of boosters. The first tap on close only has the character warn of what is being missed.</summary>
public sealed class BoosterOfferPopup : OfferPopup
{
    public const string PopupName = "booster_offer";
    public const string SmallPackKey = "small_pack";
    public const string BigPackKey = "big_pack";
    public const string CloseWarningKey = "close_warning";
    public const string BoughtKey = "on_bought";
    public const string Origin = "booster_offer";
    public const string ShowWarningClip = "show_warn";
    public const string HideWarningClip = "hide_warn";

    private ShopPack _small = null!;
    private ShopPack _big = null!;
    private Action? _bought;
    private bool _warningArmed;

    public ShopPackView SmallPackView { get; set; } = null!;
    public ShopPackView BigPackView { get; set; } = null!;
    public SimpleAnimation MayorAnimator { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        // A missing pack throws here, before either view is set up; the bought callback may be
        // absent.
        _small = args.Get<ShopPack>(SmallPackKey) ?? throw new ArgumentException("There is no small pack.");
        _big = args.Get<ShopPack>(BigPackKey) ?? throw new ArgumentException("There is no big pack.");
        _warningArmed = args.GetValueType<bool>(CloseWarningKey);
        _bought = args.Get<Action>(BoughtKey);
        SmallPackView.Setup(_small, () => Buy(_small, Origin));
        BigPackView.Setup(_big, () => Buy(_big, Origin));
    }

    /// <summary>The close button: it warns once when asked to, and closes the popup after that.</summary>
    public void OnCloseClicked()
    {
        // Relies on the order of PopupState: from Closing onward a tap neither warns nor closes
        // again.
        if (State >= PopupState.Closing)
            return;

        if (_warningArmed)
        {
            // Disarmed before the clip plays, so the next tap goes on to Close.
            _warningArmed = false;
            MayorAnimator.Replay(ShowWarningClip);
            return;
        }

        Close();
    }

    public void HideWarning() => MayorAnimator.Replay(HideWarningClip);

    public override void OnPurchase(ShopPack? shopPack)
    {
        // Resolves to the pack held here, so the reward shown comes from the pack that was on
        // offer and not from the reported object.
        var pack =
            IsSame(shopPack, _small) ? _small
            : IsSame(shopPack, _big) ? _big
            : null;
        // A repeated report of the same sale stops here, so the callback and the reward run once.
        if (pack is null || Purchased)
            return;

        IsPurchasing = false;
        Purchased = true;
        _bought?.Invoke();
        ShowReward(pack.Items);
        Close();
    }

    public override void OnPurchaseFail(ShopPack? shopPack, bool cancelled)
    {
        // The popup stays open after a failure, cancelled or not, with only the flag cleared.
        if (IsSame(shopPack, _small) || IsSame(shopPack, _big))
            IsPurchasing = false;
    }

    // A pending payment keeps both buttons inert until the popup is closed.
    public override void OnPurchasePending(ShopPack? pack) { }
}
