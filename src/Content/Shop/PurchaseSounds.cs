using Quorvel.Audio;
using Quorvel.Platform.Scenes;
using Zentor.LiveOps.Shop;
using Zentor.Services.Purchases;

namespace Zentor.Content.Shop;

/// <summary>Rings the till for every purchase in its scene, and buzzes at one that fails.</summary>
internal sealed class PurchaseSounds : Component, IPurchaseHandler
{
    public void OnPurchase(ShopPack? shopPack) => AudioManager.Instance.TryPlayEffect("purchase");

    public void OnPurchaseFail(ShopPack? shopPack, bool cancelled)
    {
        if (!cancelled)
            AudioManager.Instance.TryPlayEffect("error");
    }

    public void OnPurchasePending(ShopPack? pack) { }
}
