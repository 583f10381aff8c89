using Quorvel.Platform.Assets;

namespace Zentor.City.Entities;

/// <summary>A table of prices by entity name, kept with a building's flow for those who price it; the game reads none.</summary>
public sealed class EntitiesMetadata : Asset
{
    public List<PriceData> PricesData { get; init; } = [];

    /// <summary>Finds the first record of that name, or adds one, and grows its prices to reach the index.</summary>
    public void SetPrice(string name, int index, int price)
    {
        var record = PricesData.Find(data => data.Name == name);
        if (record is null)
            PricesData.Add(record = new PriceData { Name = name });
        if (record.Prices.Length < index + 1)
            record.Prices = [.. record.Prices, .. new int[index + 1 - record.Prices.Length]];
        record.Prices[index] = price;
    }

    public sealed class PriceData
    {
        public string Name { get; init; } = "";

        public int[] Prices { get; set; } = new int[3];
    }
}
