using System.Collections;
using Zentor.PlayerData.Profiles;

namespace Zentor.LiveOps.Shop;

/// <summary>What the screens that sell packs ask of the store.</summary>
public static class ShopUtility
{
    /// <summary>The store's own price text; three dots while there is no store.</summary>
    public static string GetProductPriceString(ShopPack pack) => "...";

    public static bool EnoughtResourcesToBuy(ShopPack pack) =>
        pack.Currency switch
        {
            ShopCurrency.Crystals => ProfileManager.Instance.ActiveProfile.EnoughCrystals(pack.Price),
            ShopCurrency.Coins => ProfileManager.Instance.ActiveProfile.EnoughCoins(pack.Price),
            _ => true,
        };

    /// <param name="callback">Hears whether the purchase started, which it never does while there is no store.</param>
    public static IEnumerator TryInitiatePurchaseRoutine(ShopPack pack, string origin, Action<bool>? callback = null)
    {
        callback?.Invoke(false);
        yield break;
    }
}
