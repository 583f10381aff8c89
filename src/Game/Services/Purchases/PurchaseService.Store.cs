using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Analytics;
using Zentor.Services.Purchases.Store;

namespace Zentor.Services.Purchases;

public sealed partial class PurchaseService : PurchasingController.IPurchaseManager
{
    /// <summary>The transactions granted in this run whose items the disk refused, so that the store still holds them.</summary>
    private readonly HashSet<string> _unsettled = [];

    public ProductRecord[] GetAppProducts() =>
        [
            .. from pack in Settings.Packs.Packs
            where !string.IsNullOrEmpty(pack.SKU)
            select new ProductRecord(pack.SKU, pack.Consumable ? ProductType.Consumable : ProductType.NonConsumable),
        ];

    public void OnProductsLoaded() => RestorePurchases();

    public void OnPurchaseSuccess(PurchaseData data, Action? consumedCallback)
    {
        // The note is saved together with the items, so a purchase that comes again only needs consuming.
        if (data.TransactionId is { } transaction && !Profile.TryNoteTransaction(transaction))
        {
            Settle(data, consumedCallback);
            return;
        }

        _log.Info("{0} purchase succeeded", data.ProductId);
        Profile.Payments++;
        Profile.LastPaymentTime = GameTime.Current;

        var pack = FindPack(data.ProductId);
        var context = _iapContext.Or(IAPContext);
        _iapContext = default;
        if (pack is not null)
            ItemsManager.Instance.Consume(pack, context);
        Settle(data, consumedCallback);

        ReportPurchase(data, context);
        NotifySuccess(pack);
    }

    public void OnPurchaseFail(string productId, bool cancelled)
    {
        _iapContext = default;
        _log.Info(cancelled ? "{0} purchase cancelled" : "{0} purchase failed", productId);
        NotifyFailure(FindPack(productId), cancelled);
    }

    public void OnPurchasePending(string productId)
    {
        _iapContext = default;
        var pack = FindPack(productId);
        Notify(handler => handler.OnPurchasePending(pack));
    }

    public void OnPurchasesRestored()
    {
        _log.Info("Purchases restored");

        // Whatever the store still held has just been settled, so a note that is left is of a consumed purchase, unless
        // the disk refused its items: the store delivers that one again, and its note keeps it from being granted twice
        // once a later save takes the items.
        if (Profile.GrantedTransactions is { } notes && notes.RemoveWhere(note => !_unsettled.Contains(note)) > 0)
        {
            if (notes.Count == 0)
                Profile.GrantedTransactions = null;
            ProfileManager.Instance.Save();
        }

        Notify(handler => handler.OnPurchasesRestored());
    }

    /// <summary>
    /// Consumes a granted purchase once its items are saved, after which the store never reports it again and its note
    /// can go. One whose items the disk refused stays with the store, which delivers it again at the next start.
    /// </summary>
    private void Settle(PurchaseData data, Action? consume)
    {
        if (!ProfileManager.Instance.Save())
        {
            _log.Warn("{0} is left unconsumed until its items are saved", data.ProductId);
            if (data.TransactionId is { } unsettled)
                _unsettled.Add(unsettled);
            return;
        }

        consume?.Invoke();
        if (data.TransactionId is { } transaction)
        {
            _unsettled.Remove(transaction);
            Profile.ForgetTransaction(transaction);
        }
        ProfileManager.Instance.Save();
    }

    private ShopPack? FindPack(string sku)
    {
        var found = Settings.Packs.Packs.Find(pack => pack.SKU == sku);
        if (found is null)
            _log.Error("Failed to find shop pack for given SKU: {0}", sku);
        return found;
    }

    private void ReportPurchase(PurchaseData data, string context)
    {
        if (GetProduct(data.ProductId) is { } product)
            ZentorAnalytics.ConfirmedPurchase(product, data.TransactionId, context);
        else
            _log.Error("Failed to find product for successful purchase");
    }
}
