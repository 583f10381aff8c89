/*
 * Simulates a store without contacting one: it draws a random number per request, then reports
 * success or failure to the handler after a fixed delay. Setup must come first, because the
 * answers go to the handler it stores. Availability is the exception, answered with true inside
 * the call itself. Cancelled and pending outcomes are not simulated.
 */
using System.Globalization;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;

namespace Zentor.Services.Purchases.Store;

/// <summary>A store for development that answers after a pause, and fails as often as it is told to.</summary>
public sealed class DummyPurchasingBackend(float purchaseFailChance, float recieveProductsFailChance)
    : IPurchasingBackend
{
    private const int ErrorCode = -1;
    private const float FirstPriceMicros = 990_000f;
    private const float PriceStepMicros = 2_000_000f;

    private static readonly TimeSpan QueryTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan PurchaseTime = TimeSpan.FromSeconds(1);

    private readonly Random _random = new(Chance.NextSeed());
    private IPurchasingBackendEventsHandler _handler = null!;

    public void Setup(IPurchasingBackendEventsHandler eventsHandler) => _handler = eventsHandler;

    public void CheckAvailable(Action<bool>? callback) => callback?.Invoke(true);

    public void RequestProducts(ProductRecord[] products)
    {
        // NextDouble lies from 0 up to but not including 1, so a chance of 0 never fails and a
        // chance of 1 always does.
        if (_random.NextDouble() < recieveProductsFailChance)
            After(QueryTime, () => _handler.OnProductsRecieveFailed(new IAPError(ErrorCode, "Dummy Error")));
        else
            After(QueryTime, () => _handler.OnProductsRecieved([.. products.Select(Describe)]));
    }

    public bool InitiatePurchase(string productId, string? payload)
    {
        if (_random.NextDouble() < purchaseFailChance)
        {
            var error = new IAPError(ErrorCode, "Dummy error");
            After(
                PurchaseTime,
                () =>
                    _handler.OnProductPurchaseFail(
                        new($"dummy_failed_transaction_{productId}", productId, payload, error)
                    )
            );
        }
        else
        {
            // The transaction id is built from the product id alone, so repeated purchases of one
            // product carry the same id.
            After(
                PurchaseTime,
                () =>
                    _handler.OnProductPurchaseSuccess(
                        new($"dummy_successful_transaction_{productId}", productId, payload)
                    )
            );
        }

        // True means only that the purchase was started; a simulated failure also returns true and
        // arrives through the handler a second later.
        return true;
    }

    public void Consume(string productId, string? transactionId) { }

    /// <summary>
    /// No purchases are remembered, so a restore delivers none and only reports that it has ended.
    /// </summary>
    public void RestorePurchases() => After(QueryTime, _handler.OnTransactionsRestored);

    private static Product Describe(ProductRecord record, int index)
    {
        // Prices climb with the position in the request: index 0 gives 990,000 micros, or 0.99,
        // and index 1 gives 2,990,000, or 2.99.
        var micros = FirstPriceMicros + index * PriceStepMicros;
        return new Product
        {
            Id = record.ProductId,
            Title = record.ProductId,
            Description = record.ProductId,
            Currency = "usd",
            Type = record.Type,
            PriceMicros = micros,
            Price = string.Format(CultureInfo.CurrentCulture, "$ {0:N2}", micros / Product.MicrosPerUnit),
        };
    }

    /// <summary>
    /// The caller gets control back while the delay runs, so PurchasingController can enter its
    /// Purchasing state before the answer sets it to Idle again.
    /// </summary>
    private static async void After(TimeSpan delay, Action answer)
    {
        await Application.Delay(delay);
        answer();
    }
}
