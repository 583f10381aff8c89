/*
 * Starts a headless game with a fake billing store and gives the offer tests their clock, profile
 * and packs. The constructor hands the packs to the purchase service and steps the game until the
 * store has answered, so a test begins with product availability settled. After that Pass moves
 * time, and Dispose ends the game.
 */
using Zentor.LiveOps.Shop;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Purchases;
using Zentor.Services.Purchases.Billing;
using Zentor.Services.Purchases.Store;

namespace Zentor.Tests.LiveOps.Offers;

/// <summary>A run of the game with a store that has every product of its catalogue but one that it never lists.</summary>
internal sealed class OfferGame : IDisposable
{
    public const string Unlisted = "unlisted";

    /// <summary>
    /// Monotonic reading taken before the store is stepped; Pass measures from here, so time spent
    /// starting the store does not add to a test's seconds.
    /// </summary>
    private readonly TimeSpan _start;
    private double _passed;

    public OfferGame(string? dataPath = null, params ShopPack[] packs)
    {
        Game = new HeadlessGame(new HeadlessOptions { DataPath = dataPath });
        _ = GameTime.Current;
        _start = Game.Clock.Monotonic;
        PurchaseService.Instance.Initialize(
            new PurchaseServiceSettings
            {
                Packs = new ShopPackCollection { Packs = [.. packs] },
                Billing = new ListingStore(),
            }
        );
        // Without this wait a test could ask for a pack before the store has listed it.
        Game.StepUntil("the store is ready", () => Game.Log.Contains("Purchases restored"));
    }

    public HeadlessGame Game { get; }

    public static Profile Profile => UserDataManager.Instance.Profile;

    public static DateTime Now => GameTime.Current;

    /// <summary>
    /// Each call builds a new pack, so the catalogue and an offer's config hold separate packs with
    /// equal SKUs.
    /// </summary>
    public static ShopPack Pack(string sku) => new() { SKU = sku, Items = [new(ItemType.Crystals, 100)] };

    /// <summary>Moves the clock on to half a second past the whole seconds passed, which the game's clock counts.</summary>
    public void Pass(double seconds)
    {
        // The sum is kept and the target worked out afresh: Pass(600) then Pass(5) aim at 600.5
        // and 605.5 seconds after the start, so the half seconds do not pile up.
        _passed += seconds;
        Game.Clock.Advance(_start + TimeSpan.FromSeconds(_passed + 0.5) - Game.Clock.Monotonic);
    }

    public void Dispose() => Game.Dispose();

    private sealed class ListingStore : IBillingModule
    {
        public IBillingDelegate? Delegate { get; set; }

        public void IsBillingAvailable(Action<bool>? callback) => callback?.Invoke(true);

        public async void RequestProductsInfo(IReadOnlyList<ProductRecord> products)
        {
            // Yields first so that the delegate is not called from inside the request itself.
            await Task.Yield();
            var listed = products.Where(record => record.ProductId != Unlisted);
            // The first list is what can be bought, the second the ids reported as missing.
            Delegate!.OnProductsInfo(
                [.. listed.Select(record => new Product { Id = record.ProductId, Price = "$1" })],
                [.. products.Where(record => record.ProductId == Unlisted).Select(record => record.ProductId)]
            );
        }

        /// <summary>
        /// No answer is sent, so tests report a purchase by calling the offer directly.
        /// </summary>
        public void Purchase(string productId, string? developerPayload) { }

        public void TransactionConsumed(string productId, string? transactionId) { }

        public async void RestorePurchases()
        {
            await Task.Yield();
            Delegate!.OnRestoreCompleted();
        }
    }
}
