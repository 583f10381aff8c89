/*
 * Accepts spent currency and confirmed purchases with empty bodies, so a call sends nothing and
 * changes nothing.
 */
using Zentor.Services.Purchases.Store;

namespace Zentor.Services.Analytics;

public static partial class ZentorAnalytics
{
    public static void CoinsSpend(string target, int count) { }

    public static void CrystalsSpend(string target, int count) { }

    public static void ConfirmedPurchase(Product product, string? transactionId, string context) { }
}
