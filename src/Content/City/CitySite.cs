using Zentor.Content.City.Scenery;

namespace Zentor.Content.City;

/// <summary>A place of the town that the player restores, under the name by which texts and ids know it.</summary>
public sealed record CitySite(string Name, TownPlot Plot)
{
    /// <summary>In the order in which they are restored. The last is where the content ends.</summary>
    public static IReadOnlyList<CitySite> All { get; } =
    [
        new("cafe", TownPlots.Cafe),
        new("bakery", TownPlots.Bakery),
        new("fish_market", TownPlots.FishMarket),
        new("lighthouse", TownPlots.Lighthouse),
        new("town_hall", TownPlots.TownHall),
        new("end_content", TownPlots.Site),
    ];
}
