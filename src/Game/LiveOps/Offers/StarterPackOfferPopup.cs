using Quorvel.Animation;
using Quorvel.Platform.UI;
using Zentor.LiveOps.Shop;
using Zentor.UI.Framework;

namespace Zentor.LiveOps.Offers;

/// <summary>The starter pack, with its price before the discount and its countdown.</summary>
public sealed class StarterPackOfferPopup : OfferPopup
{
    public const string PopupName = "starter_pack_offer";
    public const string OfferPackKey = "offer_pack";
    public const string BasePackKey = "base_pack";
    public const string BoughtKey = "on_bought";
    public const string EndTimeKey = "end_time";
    public const string Origin = "starter_pack_popup";

    private ShopPack _offerPack = null!;
    private Action? _bought;
    private DateTime _endTime = DateTime.MinValue;

    public Label? OriginalPrice { get; set; }
    public Label? OfferPrice { get; set; }
    public ShopPackView PackView { get; set; } = null!;
    public Label TimerText { get; set; } = null!;
    public SimpleAnimation? TimerAnimation { get; set; }

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        _offerPack = args.Get<ShopPack>(OfferPackKey) ?? throw new ArgumentException("There is no pack to offer.");
        var basePack = args.Get<ShopPack>(BasePackKey);
        _bought = args.Get<Action>(BoughtKey);
        _endTime = args.GetValueType(EndTimeKey, DateTime.MinValue);

        PackView.Setup(_offerPack, () => Buy(_offerPack, Origin));
        OriginalPrice?.Text = basePack is null ? "" : ShopUtility.GetProductPriceString(basePack);
        OfferPrice?.Text = ShopUtility.GetProductPriceString(_offerPack);
        UpdateTimer(TimerText, TimerAnimation, _endTime);
    }

    public override void OnPurchase(ShopPack? shopPack)
    {
        IsPurchasing = false;
        if (Purchased || !IsSame(shopPack, _offerPack))
            return;

        _bought?.Invoke();
        Purchased = true;
        ShowReward(_offerPack.Items);
        Close();
    }

    public override void OnPurchaseFail(ShopPack? shopPack, bool cancelled) => IsPurchasing = false;

    public override void OnPurchasePending(ShopPack? pack) => IsPurchasing = false;

    protected override void OnUpdate() => UpdateTimer(TimerText, TimerAnimation, _endTime);
}
