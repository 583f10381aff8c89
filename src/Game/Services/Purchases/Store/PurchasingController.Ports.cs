namespace Zentor.Services.Purchases.Store;

public sealed partial class PurchasingController
{
    public enum PurchasingState
    {
        Idle,
        Purchasing,
    }

    /// <summary>The controller's owner, which names the products and hears every result.</summary>
    public interface IPurchaseManager
    {
        void OnProductsLoaded();

        /// <param name="consumedCallback">Consumes the purchase; null when that has been done already.</param>
        void OnPurchaseSuccess(PurchaseData data, Action? consumedCallback);
        void OnPurchaseFail(string productId, bool cancelled);
        void OnPurchasePending(string productId);
        void OnPurchasesRestored();
        ProductRecord[] GetAppProducts();
    }

    /// <summary>The controller's tuning.</summary>
    public interface IPurchasingControllerSettingsProvider
    {
        /// <summary>In seconds.</summary>
        float ProductsFetchRetryDelay { get; }

        /// <summary>Whether a purchase is consumed before the manager hears of it.</summary>
        bool AutoConsume { get; }
    }

    /// <summary>The tuning of a controller that is given none.</summary>
    public sealed record DefaultSettings(float ProductsFetchRetryDelay = 5f, bool AutoConsume = true)
        : IPurchasingControllerSettingsProvider;
}
