using Quorvel.Animation;
using Quorvel.Platform.UI;
using Zentor.LiveOps.Shop;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Offers;

/// <summary>
/// The popup of an offer of one pack until a time: a tap on the pack buys it, and once it is bought the popup shows
/// what it gave and goes.
/// </summary>
public abstract class PackOfferPopup : OfferPopup
{
    private ShopPack _pack = null!;
    private Action? _bought;
    private DateTime _endTime = DateTime.MinValue;

    public ShopPackView PackView { get; set; } = null!;
    public Label TimerText { get; set; } = null!;
    public SimpleAnimation? TimerAnimation { get; set; }

    public override void OnPurchase(ShopPack? shopPack)
    {
        IsPurchasing = false;
        if (Purchased || !IsSame(shopPack, _pack))
            return;

        _bought?.Invoke();
        Purchased = true;
        ShowReward(_pack.Items);
        Close();
    }

    public override void OnPurchaseFail(ShopPack? shopPack, bool cancelled) => IsPurchasing = false;

    public override void OnPurchasePending(ShopPack? pack) => IsPurchasing = false;

    /// <summary>Puts the pack on show, bought under the origin's name, and starts its countdown.</summary>
    protected void Offer(ShopPack pack, Action? bought, DateTime endTime, string origin)
    {
        (_pack, _bought, _endTime) = (pack, bought, endTime);
        // It opens by itself after a level, where the player may still be tapping.
        Object.GetOrAdd<TapGuard>();
        PackView.Setup(pack, () => Buy(pack, origin));
        UpdateTimer(TimerText, TimerAnimation, endTime);
    }

    protected override void OnUpdate() => UpdateTimer(TimerText, TimerAnimation, _endTime);
}
