using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.Services.Purchases;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Shop;

/// <summary>The shop: a few packs that suit the player's need, and on request all of them.</summary>
public sealed partial class ShopPopup : PopupController, IPurchaseHandler
{
    public const string PopupName = "shop";

    /// <summary>The argument with the crystals that the opener needs in all.</summary>
    public const string MinCrystalsKey = "min_crystals_count";
    public const string ContextKey = "context";

    /// <summary>The argument with an action for when a purchase has been made and shown.</summary>
    public const string PurchaseCompletedKey = "on_purchase_completed";

    private Action? _purchaseCompleted;
    private ShopPack? _purchasingPack;
    private string _context = PopupName;
    private int _minCrystals;
    private bool _purchased;
    private bool _purchaseAnimationDone;

    public ShopPackCollection ShopCollection { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        if (args is not null)
        {
            _minCrystals = args.GetValueType<int>(MinCrystalsKey);
            _context = args.GetStringSafe(ContextKey, _context);
            _purchaseCompleted = args.Get<Action>(PurchaseCompletedKey);
        }

        Change(ShowCommonView());
    }

    public void PackClicked(ShopPack pack)
    {
        if (State >= PopupState.Closing)
            return;

        _purchasingPack = pack;
        StartRoutine(ShopUtility.TryInitiatePurchaseRoutine(pack, _context));
    }

    public void OnPurchase(ShopPack? shopPack)
    {
        var isOurs = shopPack is not null && shopPack.SKU == _purchasingPack?.SKU;
        _purchasingPack = null;
        if (!isOurs)
            return;

        _purchased = true;
        StartRoutine(ShowPurchase(shopPack!));
        Close();
    }

    public void OnPurchaseFail(ShopPack? shopPack, bool cancelled) => _purchasingPack = null;

    public void OnPurchasePending(ShopPack? pack) => _purchasingPack = null;

    protected override void OnClosing()
    {
        base.OnClosing();
        Change(PlayOver(_expanded ? ExpandedScrollView : CommonScrollView, HideStateName));
    }

    protected override IEnumerator DestroyRoutine(float timeout) =>
        _purchased ? OutliveReward() : base.DestroyRoutine(timeout);

    private IEnumerator OutliveReward()
    {
        yield return Wait.Until(() => _purchaseAnimationDone);
        DestroyPopup();
    }

    private IEnumerator ShowPurchase(ShopPack pack)
    {
        if (UIService.Instance.Controller is { } ui)
            yield return ui.ShowPopup("auto_reward", new PopupArgs().Add("items", pack.Items)).WaitTillClosed();

        // Set first, so that a callback that throws does not leave the shop's shade over the screen.
        _purchaseAnimationDone = true;
        _purchaseCompleted?.Invoke();
    }
}
