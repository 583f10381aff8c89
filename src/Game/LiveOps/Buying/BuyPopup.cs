using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Buying;

/// <summary>Sells what the player has run out of, by way of the shop when they cannot pay for it.</summary>
public abstract class BuyPopup(string context) : PopupController, ILocalizationChangedHandler, IItemConsumedHandler
{
    protected bool Bought { get; set; }

    /// <summary>True from opening the shop until it has been left, or its purchase has been shown.</summary>
    protected bool IsWaitingForShop => _shop is not null;

    private PopupController? _shop;

    public abstract void OnLocalizationChanged();
    public abstract void OnItemConsumed(Item item);

    // A shop opened for this purchase has nothing left to sell it once the purchase goes by itself, as the popup for no
    // lives does when the lives come back: left open, it stood over whatever the player had open before, such as another
    // shop.
    protected override void OnClosing()
    {
        base.OnClosing();
        if (_shop.IsAlive() && _shop.State < PopupState.Closing)
            _shop.Close();
    }

    protected void TryBuy(ShopPack pack, bool openShopOnFail)
    {
        // This also stops the retry after the shop, whose pack may have held the very thing that was wanted.
        if (Bought || State >= PopupState.Closing || TapGuard.Holds(this))
            return;

        if (!openShopOnFail || ShopUtility.EnoughtResourcesToBuy(pack))
            StartRoutine(ShopUtility.TryInitiatePurchaseRoutine(pack, context));
        else
            OpenShopFor(pack);
    }

    private void OpenShopFor(ShopPack pack)
    {
        PopupController? shop = null;
        var args = new PopupArgs()
            .ConfigureForNewMeta()
            .Add(ShopPopup.ContextKey, context)
            .Add<Action>(ShopPopup.PurchaseCompletedKey, Retry);
        if (pack.Currency == ShopCurrency.Crystals)
            args.Add(ShopPopup.MinCrystalsKey, pack.Price);

        UIService.Instance.RunWithUI(ui =>
        {
            shop = _shop = ui.ShowPopup(ShopPopup.PopupName, args);
            shop.Closed += StopWaiting;
        });

        // A shop that has been left goes on closing for a moment, in which the player may open the next one.
        void StopWaiting()
        {
            if (_shop == shop)
                _shop = null;
        }

        void Retry()
        {
            StopWaiting();
            TryBuy(pack, openShopOnFail: false);
        }
    }
}
