using Quorvel.Animation;
using Quorvel.Platform.UI;
using Zentor.LiveOps.Shop;
using Zentor.UI.Framework;

namespace Zentor.LiveOps.Offers;

/// <summary>The current sale's pack, with its countdown.</summary>
public sealed class RegularSalePopup : OfferPopup
{
    public const string PopupName = "regular_sale";
    public const string PackKey = "pack";
    public const string BoughtKey = "bought_callback";
    public const string EndTimeKey = "end_time";
    public const string Origin = "regular_sale_offer";

    private ShopPack _pack = null!;
    private Action? _bought;
    private DateTime _endTime = DateTime.MinValue;

    public ShopPackView PackView { get; set; } = null!;
    public Label TimerText { get; set; } = null!;
    public SimpleAnimation? TimerAnimation { get; set; }

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        _pack = args.Get<ShopPack>(PackKey) ?? throw new ArgumentException("There is no pack on sale.");
        _bought = args.Get<Action>(BoughtKey);
        _endTime = args.GetValueType(EndTimeKey, DateTime.MinValue);
        PackView.Setup(_pack, () => Buy(_pack, Origin));
        UpdateTimer(TimerText, TimerAnimation, _endTime);
    }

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

    protected override void OnUpdate() => UpdateTimer(TimerText, TimerAnimation, _endTime);
}
