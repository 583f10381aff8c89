/*
 * Answers billing requests from a price list, and lets a payment sheet decide each purchase. The
 * requests yield first, so their answers reach the callback or Delegate after the caller has gone
 * on. Purchase shows the sheet, waits for a decision, enters a payment in the ledger and reports
 * once the sheet is gone. The entry stays until TransactionConsumed removes it, and
 * RestorePurchases reports whatever is left.
 */
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Purchases.Billing;
using Zentor.Services.Purchases.Store;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.StandIns.Store;

/// <summary>Stands in for store billing: a price list, a ledger and a sheet, and no money.</summary>
public sealed class TestStore : IBillingModule
{
    private static readonly IAPError Declined = new(1, "The test purchase was declined.");
    private static readonly IAPError Unavailable = new(2, "The product cannot be bought now.");

    public IBillingDelegate? Delegate { get; set; }

    private Dictionary<string, PriceListEntry> Prices =>
        field ??= StandInTuning.Read<Dictionary<string, PriceListEntry>>("store");

    private StoreLedger Ledger => field ??= new StoreLedger();

    public async void IsBillingAvailable(Action<bool>? callback)
    {
        await Task.Yield();
        callback?.Invoke(true);
    }

    public async void RequestProductsInfo(IReadOnlyList<ProductRecord> products)
    {
        await Task.Yield();
        // A lookup gives an empty group for a missing key, so a request with no unknown products
        // still yields an empty second list.
        var isListed = products.ToLookup(record => Prices.ContainsKey(record.ProductId));
        Delegate?.OnProductsInfo(
            [.. isListed[true].Select(record => Prices[record.ProductId].ToProduct(record))],
            [.. isListed[false].Select(record => record.ProductId)]
        );
    }

    public async void Purchase(string productId, string? developerPayload)
    {
        await Task.Yield();
        var unpaid = new PurchaseResult(TransactionId: null, productId, developerPayload);
        // A payment whose crystals the profile cannot keep would be lost with them once the game is closed.
        if (!ProfileManager.Instance.CanKeepGains() || OpenSheet(productId) is not { } sheet)
        {
            Delegate?.OnPurchaseFinished(BillingOutcome.Failed, unpaid with { Error = Unavailable });
            return;
        }

        // The sheet sets its outcome before it closes, so the outcome is final from Closing on.
        // The IsAlive test ends the wait for a sheet that vanished without closing.
        await Wait.While(() => sheet.IsAlive() && sheet.State < PopupState.Closing);
        // The payment is saved while the sheet is still closing, so a game that ends in that
        // moment finds it at the next restore.
        var result = sheet.Outcome switch
        {
            // A pending payment always clears, so the next restore finds it.
            BillingOutcome.Succeeded or BillingOutcome.Pending => Ledger.RecordPayment(productId, developerPayload),
            BillingOutcome.Failed => unpaid with { Error = Declined },
            _ => unpaid,
        };

        await Wait.While(() => sheet.IsAlive());
        Delegate?.OnPurchaseFinished(sheet.Outcome, result);
    }

    public void TransactionConsumed(string productId, string? transactionId) => Ledger.Consume(transactionId);

    public async void RestorePurchases()
    {
        await Task.Yield();
        // Unconsumed builds a new list on each call, so a delegate may consume a purchase from
        // within this loop.
        foreach (var purchase in Ledger.Unconsumed)
            Delegate?.OnPurchaseFinished(BillingOutcome.Succeeded, purchase);
        Delegate?.OnRestoreCompleted();
    }

    private StoreSheet? OpenSheet(string productId)
    {
        if (!Prices.TryGetValue(productId, out var entry))
            return null;

        // The product type is not known here, and the sheet reads just the title and price.
        var product = entry.ToProduct(new ProductRecord(productId, ProductType.Consumable));
        return UIService.Instance.Controller?.ShowPopup(
                StoreSheet.PopupName,
                new PopupArgs().Add(StoreSheet.ProductKey, product)
            ) as StoreSheet;
    }
}
