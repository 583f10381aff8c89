using Zentor.LiveOps.Shop;

namespace Zentor.Services.Purchases;

/// <summary>
/// A component that hears of every purchase while it is on an active object. The pack is null when the store reports a
/// product that the catalogue lacks.
/// </summary>
public interface IPurchaseHandler
{
    void OnPurchase(ShopPack? shopPack);
    void OnPurchaseFail(ShopPack? shopPack, bool cancelled);
    void OnPurchasePending(ShopPack? pack);

    /// <summary>A pack that costs coins or crystals has been granted by the time this is called.</summary>
    void OnPurchaseStarted(ShopPack shopPack) { }
    void OnPurchasesRestored() { }
}
