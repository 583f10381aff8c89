/*
 * Checks the way of a purchase from the store's answer to the handlers, the event and the granted
 * items. The service is initialized with one pack and a scripted store, which completes the
 * startup by itself but leaves a purchase open until the test calls Finish. A listener in the
 * scene and an event subscription write to one list, so their order is checked too, while a grant
 * reporter notes the crystals and the place they are booked under.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Boosters;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData;
using Zentor.PlayerData.Items;
using Zentor.Services.Purchases;
using Zentor.Services.Purchases.Billing;
using Zentor.Services.Purchases.Store;

namespace Zentor.Tests.Services;

public sealed class PurchaseServiceTests
{
    // Each purchase is followed by one that a restore delivers, which no purchase in flight asked for.
    [Theory]
    [InlineData("shop", BillingOutcome.Succeeded, "bought pack, event pack False False", "shop 100, iap 100")]
    [InlineData("", BillingOutcome.Succeeded, "bought pack, event pack False False", "iap 100, iap 100")]
    [InlineData("shop", BillingOutcome.Cancelled, "failed pack True, event pack True True", "iap 100")]
    [InlineData("shop", BillingOutcome.Failed, "failed pack False, event pack True False", "iap 100")]
    [InlineData("shop", BillingOutcome.Pending, "pending pack", "iap 100")]
    public void AStoreAnswerReachesEveryHandlerAndGrantsUnderThePlaceOfThePurchase(
        string context,
        BillingOutcome outcome,
        string heard,
        string granted
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var pack = new ShopPack { SKU = "pack", Items = [new(ItemType.Crystals, 100)] };
            var (store, grants) = (new ScriptedStore(), new Grants());
            PlayerDataPorts.GrantReporter = grants;
            PurchaseService.Instance.Initialize(
                new PurchaseServiceSettings
                {
                    Packs = new ShopPackCollection { Packs = [pack] },
                    Billing = store,
                }
            );
            // Startup takes several asynchronous answers: billing available, products in, restore
            // completed. A purchase before that would not meet a ready store.
            game.StepUntil("the store is ready", () => game.Log.Contains("Purchases restored"));

            // Created only now, so the restore at startup does not appear in its list. It is never
            // handed to the service: being a component in the scene is enough to be called.
            var listener = SceneObject.Create("Listener").Add<Listener>();
            PurchaseService.Instance.Purchased += (bought, failed, cancelled) =>
                listener.Heard.Add($"event {bought?.SKU} {failed} {cancelled}");
            Assert.True(PurchaseService.Instance.InitiatePurchase(pack, new PurchaseContext(context)));
            store.Finish(outcome, "first");
            // The same product arrives again with no purchase open, so its crystals are booked
            // under "iap" in every case, also after a cancelled, failed or pending one.
            store.Finish(BillingOutcome.Succeeded, "restored");

            // Handlers are called before the event. A cancelled purchase raises it with both flags
            // true, a failed one with the first only, and a pending one does not raise it at all.
            Assert.Equal(
                ["started pack", .. heard.Split(", "), "bought pack", "event pack False False"],
                listener.Heard
            );
            Assert.Equal(granted, string.Join(", ", grants.Seen));
            // Only successful answers count as payments: "shop 100, iap 100" has two parts and so
            // two payments, "iap 100" has one.
            Assert.Equal(granted.Split(", ").Length, UserDataManager.Instance.Profile.Payments);
        });

    /// <summary>A store whose purchases end when the test says so.</summary>
    private sealed class ScriptedStore : IBillingModule
    {
        public IBillingDelegate? Delegate { get; set; }

        public async void IsBillingAvailable(Action<bool>? callback)
        {
            // Yielding hands control back to the service before the answer comes, as a real store
            // would. The same goes for the two methods below.
            await Task.Yield();
            callback?.Invoke(true);
        }

        public async void RequestProductsInfo(IReadOnlyList<ProductRecord> products)
        {
            await Task.Yield();
            // Each requested product is found, so the second list stays empty.
            Delegate!.OnProductsInfo([.. products.Select(record => new Product { Id = record.ProductId })], []);
        }

        /// <summary>
        /// Does nothing, which keeps the purchase in flight until Finish is called.
        /// </summary>
        public void Purchase(string productId, string? developerPayload) { }

        public void TransactionConsumed(string productId, string? transactionId) { }

        public async void RestorePurchases()
        {
            await Task.Yield();
            Delegate!.OnRestoreCompleted();
        }

        /// <summary>
        /// The payload is null, so the answer itself says nothing of the place of the purchase; the
        /// service has to remember it from InitiatePurchase. Called with no purchase open, it acts
        /// as a delivery by a restore.
        /// </summary>
        public void Finish(BillingOutcome outcome, string transaction) =>
            Delegate!.OnPurchaseFinished(outcome, new PurchaseResult(transaction, "pack", Payload: null));
    }

    private sealed class Listener : Component, IPurchaseHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPurchase(ShopPack? shopPack) => Heard.Add($"bought {shopPack?.SKU}");

        public void OnPurchaseFail(ShopPack? shopPack, bool cancelled) =>
            Heard.Add($"failed {shopPack?.SKU} {cancelled}");

        public void OnPurchasePending(ShopPack? pack) => Heard.Add($"pending {pack?.SKU}");

        public void OnPurchaseStarted(ShopPack shopPack) => Heard.Add($"started {shopPack.SKU}");

        public void OnPurchasesRestored() => Heard.Add("restored");
    }

    /// <summary>
    /// Only crystals are noted, as the pack holds nothing else.
    /// </summary>
    private sealed class Grants : IGrantReporter
    {
        public List<string> Seen { get; } = [];

        public void CrystalsGet(string origin, int count) => Seen.Add($"{origin} {count}");

        public void CoinsGet(string origin, int count) { }

        public void BoosterGet(M3BoosterKind kind, string context, int amount) { }

        public void PreboosterGet(PreboosterType kind, string context, int amount) { }
    }
}
