/*
 * Turns a request to buy a shop pack into a store purchase or a spend from the active profile.
 * InitiatePurchase chooses by currency: coins and crystals are spent and the pack consumed before
 * it returns, while real money goes through the PurchasingController, whose outcome arrives
 * through the IPurchaseManager callbacks. Both paths report through NotifySuccess and
 * NotifyFailure. OnInitialize creates the controller; until then product lookups give null and
 * store purchases are refused.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Logging;
using Quorvel.Platform.Scenes;
using Quorvel.Services;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.Services.Analytics;
using Zentor.Services.Purchases.Billing;
using Zentor.Services.Purchases.Store;

namespace Zentor.Services.Purchases;

/// <summary>Sells shop packs for real money or for the game's currencies.</summary>
public sealed partial class PurchaseService : AbstractServiceWithSettings<PurchaseService, PurchaseServiceSettings>
{
    public const string UnknownContext = ConsumptionContext.UnknownContext;
    public const string IAPContext = ConsumptionContext.Purchase;

    private readonly UlvoLogger _log = new("purchase-service");
    private PurchasingController? _controller;

    /// <summary>Where the real-money purchase in flight was started.</summary>
    private PurchaseContext _iapContext;

    public delegate void PurchasedEventHandler(ShopPack? pack, bool failed, bool cancelled);

    public event PurchasedEventHandler? Purchased;

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    /// <returns>Whether the store took the purchase on or, for coins and crystals, whether it is done.</returns>
    public bool InitiatePurchase(ShopPack pack, PurchaseContext context)
    {
        var started = pack.Currency switch
        {
            ShopCurrency.Real => BuyInStore(pack, context),
            ShopCurrency.Coins => BuyFromProfile(pack, context, Profile.SpendCoins, ZentorAnalytics.CoinsSpend),
            ShopCurrency.Crystals => BuyFromProfile(
                pack,
                context,
                Profile.TrySpendCrystals,
                ZentorAnalytics.CrystalsSpend
            ),
            _ => false,
        };
        // A refused purchase sends no start notice. For coins and crystals the success notices
        // have already gone out by now, because BuyFromProfile finishes inside the switch.
        if (started)
            Notify(handler => handler.OnPurchaseStarted(pack));
        return started;
    }

    public bool IsProductLoaded(ShopPack? pack, [NotNullWhen(true)] out Product? product) =>
        IsProductLoaded(pack?.SKU, out product);

    public bool IsProductLoaded(string? sku, [NotNullWhen(true)] out Product? product) =>
        (product = GetProduct(sku)) is not null;

    public Product? GetProduct(ShopPack? pack) => GetProduct(pack?.SKU);

    /// <summary>
    /// Null covers an empty SKU, a controller not yet created, and a product the store has not
    /// described.
    /// </summary>
    public Product? GetProduct(string? sku) => string.IsNullOrEmpty(sku) ? null : _controller?.GetProduct(sku);

    public bool RestorePurchases() => _controller?.RestorePurchases() ?? false;

    protected override void OnInitialize()
    {
        // A purchase that was consumed before its items were saved would be lost with a crash in between.
        var settings = new PurchasingController.DefaultSettings(AutoConsume: false);
        _controller = new PurchasingController(new SkarnBankPurchasingBackend(Settings.Billing), this, settings);
        _log.Info("Purchase service initialzied");
    }

    private static void Notify(Action<IPurchaseHandler> tell) => Stage.FindAll<IPurchaseHandler>().ForEach(tell);

    private bool BuyInStore(ShopPack pack, PurchaseContext context)
    {
        if (string.IsNullOrEmpty(pack.SKU))
        {
            _log.Warn(pack.Name + " SKU is empty.");
            return false;
        }

        // A missing controller gives null, which counts as a refusal just like false. The caller
        // learns of it only from the return value, since no failure notice is sent here.
        if (_controller?.InitiatePurchase(pack.SKU) != true)
            return false;

        // Kept only once the store has accepted, so an attempt refused while another purchase runs
        // leaves that purchase's context alone.
        _iapContext = context;
        return true;
    }

    private bool BuyFromProfile(
        ShopPack pack,
        PurchaseContext context,
        Func<int, bool> trySpend,
        Action<string, int> reportSpending
    )
    {
        // Payment comes first and decides the rest: when the spend is refused, nothing is granted
        // or reported as spent, and listeners hear a failure that is not a cancellation.
        if (!trySpend(pack.Price))
        {
            NotifyFailure(pack, cancelled: false);
            return false;
        }

        var origin = context.Or(UnknownContext);
        reportSpending(origin, pack.Price);
        _log.Info("Bought {0}", pack.Name);
        ItemsManager.Instance.Consume(pack, origin);
        NotifySuccess(pack);
        return true;
    }

    /// <summary>
    /// The pack is null when a paid product's SKU matches none of the configured packs.
    /// </summary>
    private void NotifySuccess(ShopPack? pack)
    {
        Notify(handler => handler.OnPurchase(pack));
        Purchased?.Invoke(pack, failed: false, cancelled: false);
    }

    private void NotifyFailure(ShopPack? pack, bool cancelled)
    {
        Notify(handler => handler.OnPurchaseFail(pack, cancelled));
        Purchased?.Invoke(pack, failed: true, cancelled);
    }
}
