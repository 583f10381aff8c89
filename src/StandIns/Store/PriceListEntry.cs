/*
 * Turns a line of the price list into the product that the game is shown, taking the identity and
 * type from the caller's record.
 */
using Quorvel.Locales;
using Zentor.Services.Purchases.Store;

namespace Zentor.StandIns.Store;

/// <summary>A product of the test store, priced in US cents.</summary>
internal sealed record PriceListEntry(string Title, int Cents)
{
    private const float CentsPerDollar = 100f;

    /// <summary>
    /// Dividing by a float keeps the cents, which an integer division would drop: 499 becomes
    /// "$4.99".
    /// </summary>
    public Product ToProduct(ProductRecord record) =>
        new()
        {
            Id = record.ProductId,
            Type = record.Type,
            Title = Title.Localize() ?? "",
            Currency = "USD",
            Price = FormattableString.Invariant($"${Cents / CentsPerDollar:0.00}"),
            PriceMicros = Cents * (Product.MicrosPerUnit / CentsPerDollar),
        };
}
