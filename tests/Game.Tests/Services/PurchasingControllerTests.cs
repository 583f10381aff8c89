/*
 * Checks the purchasing controller against a dummy backend, with the test class itself as the
 * purchase manager. Each callback adds a word to one list, so a test compares both what was called
 * and in which order. Time passes only through the headless game's steps, and xUnit builds a new
 * instance for each test, so game and list start fresh.
 */
using Zentor.Services.Purchases.Store;

namespace Zentor.Tests.Services;

public sealed class PurchasingControllerTests : PurchasingController.IPurchaseManager, IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(0f, true, "paid dummy_successful_transaction_b, consumed")]
    [InlineData(0f, false, "paid dummy_successful_transaction_b, to consume")]
    [InlineData(1f, true, "failed b")]
    public void OnePurchaseRunsAtATimeOnceTheProductsAreIn(float failChance, bool autoConsume, string outcome)
    {
        var settings = new PurchasingController.DefaultSettings(AutoConsume: autoConsume);
        // Chances of exactly 0 or 1 take the luck out of the backend. The second one is for the
        // product list, which must load here.
        var controller = new PurchasingController(new DummyPurchasingBackend(failChance, 0f), this, settings);
        // Before the products are in, both calls must refuse; one true would fail the line.
        Assert.False(controller.InitiatePurchase("a") || controller.RestorePurchases());

        _game.StepFor(2.1f);
        // Micros are millionths of the currency unit, so this is a price of 2.99.
        Assert.Equal(2_990_000f, controller.GetProduct("b")!.PriceMicros);
        Assert.True(controller.InitiatePurchase("b"));
        Assert.False(controller.InitiatePurchase("a"));
        // An open purchase blocks another purchase but not a restore, whose callback comes after
        // the purchase's outcome.
        Assert.True(controller.RestorePurchases());

        _game.StepFor(2.1f);
        Assert.Equal(["asked", "loaded", outcome, "restored"], _heard);
        Assert.Equal(PurchasingController.PurchasingState.Idle, controller.State);
    }

    [Fact]
    public void AFailedProductListIsAskedForAgainAfterFiveSeconds()
    {
        _ = new PurchasingController(new DummyPurchasingBackend(0f, 1f), this);
        // A list that fails about two seconds after it was asked for, plus five of waiting, puts
        // the second question near 7 seconds and the third near 14. The checks stand at 6.9, just
        // before the second, and at 14.4, just after the third.
        _game.StepFor(6.9f);
        Assert.Single(_heard);
        _game.StepFor(7.5f);
        Assert.Equal(["asked", "asked", "asked"], _heard);
    }

    [Fact]
    public void LookingUpAProductMakesNoGarbage()
    {
        // The town's offers ask for their packs' products in every frame.
        var controller = new PurchasingController(new DummyPurchasingBackend(0f, 0f), this);
        _game.StepFor(2.1f);
        // This first lookup also gets one-time costs out of the way before the bytes are counted.
        Assert.NotNull(controller.GetProduct("b"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = (controller.GetProduct("a")?.Id, controller.GetProduct("b")?.Id, controller.GetProduct("c"));
        // The second count is read while the arguments are built, before the assertion can
        // allocate anything itself.
        Assert.Equal((("a", "b", (Product?)null), before), (found, GC.GetAllocatedBytesForCurrentThread()));
    }

    public void Dispose() => _game.Dispose();

    void PurchasingController.IPurchaseManager.OnProductsLoaded() => _heard.Add("loaded");

    /// <summary>
    /// A null callback means that nothing is left to consume; otherwise the receiver has to call
    /// it.
    /// </summary>
    void PurchasingController.IPurchaseManager.OnPurchaseSuccess(PurchaseData data, Action? consumedCallback) =>
        _heard.Add($"paid {data.TransactionId}, {(consumedCallback is null ? "consumed" : "to consume")}");

    void PurchasingController.IPurchaseManager.OnPurchaseFail(string productId, bool cancelled) =>
        _heard.Add($"failed {productId}");

    void PurchasingController.IPurchaseManager.OnPurchasePending(string productId) => _heard.Add("pending");

    void PurchasingController.IPurchaseManager.OnPurchasesRestored() => _heard.Add("restored");

    ProductRecord[] PurchasingController.IPurchaseManager.GetAppProducts()
    {
        _heard.Add("asked");
        return [new("a", ProductType.Consumable), new("b", ProductType.NonConsumable)];
    }
}
