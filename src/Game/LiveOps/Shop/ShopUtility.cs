using System.Collections;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Downloads;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Purchases;
using Zentor.UI;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Shop;

/// <summary>What the screens that sell packs ask of the store.</summary>
public static class ShopUtility
{
    private static PurchaseService Purchases => PurchaseService.Instance;

    public static bool IsShopPackProductLoaded(ShopPack pack) => Purchases.IsProductLoaded(pack, out _);

    /// <summary>In millionths of the store's currency; 0 until the product is loaded.</summary>
    public static float GetProductPrice(ShopPack pack) => Purchases.GetProduct(pack)?.PriceMicros ?? 0f;

    /// <summary>The store's own price text; three dots while there is no store.</summary>
    public static string GetProductPriceString(ShopPack pack) =>
        Purchases.Initialized ? Purchases.GetProduct(pack)?.Price ?? "common/loading".Localize() ?? "" : "...";

    public static bool EnoughtResourcesToBuy(ShopPack pack) =>
        pack.Currency switch
        {
            ShopCurrency.Crystals => ProfileManager.Instance.ActiveProfile.EnoughCrystals(pack.Price),
            ShopCurrency.Coins => ProfileManager.Instance.ActiveProfile.EnoughCoins(pack.Price),
            _ => true,
        };

    public static bool TryInitiatePurchase(ShopPack pack, string origin) =>
        Purchases.Initialized && Purchases.InitiatePurchase(pack, new PurchaseContext(origin));

    /// <summary>Buys a pack. For real money, the screen is covered until the store has answered.</summary>
    /// <param name="callback">Hears whether the purchase started, which it never does while there is no store.</param>
    public static IEnumerator TryInitiatePurchaseRoutine(ShopPack pack, string origin, Action<bool>? callback = null)
    {
        var cover = Purchases.Initialized && pack.Currency == ShopCurrency.Real ? ShowLoadingPopup() : null;
        var started = false;
        try
        {
            if (cover is not null)
                yield return cover.WaitTillShown();
            started = TryInitiatePurchase(pack, origin);
        }
        finally
        {
            // No answer will come if the store refused, or if the routine died with its owner before asking.
            if (!started)
                cover.OrNull()?.Close();
        }

        callback?.Invoke(started);
    }

    private static PopupController? ShowLoadingPopup()
    {
        var popup = UIService.Instance.Controller?.ShowPopup(FullScreenLoadingPopup.PopupName);
        popup?.Object.Add<ShopLoadingPopupController>();
        return popup;
    }

    /// <summary>Closes the popup on its object at the first outcome of any purchase.</summary>
    public sealed class ShopLoadingPopupController : Component, IPurchaseHandler
    {
        public void OnPurchase(ShopPack? shopPack) => ClosePopup();

        public void OnPurchaseFail(ShopPack? shopPack, bool cancelled) => ClosePopup();

        public void OnPurchasePending(ShopPack? pack) => ClosePopup();

        private void ClosePopup() => Get<PopupController>()?.Close();
    }
}
