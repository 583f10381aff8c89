using Quorvel.Platform.Rendering;

namespace Zentor.Content.City.Scenery;

/// <summary>The plots that the scenery leaves free for the buildings of the story.</summary>
public static class TownPlots
{
    public static TownPlot Cafe { get; } =
        Restorable(
            "cafe",
            TownMap.At(-420, 85),
            new(0f, 2.4f),
            [new(0f, -1.7f), new(3f, 0f), new(1.8f, 3f), new(-1.8f, 3f), new(-3f, 0f)]
        );

    public static TownPlot Bakery { get; } =
        Restorable(
            "bakery",
            TownMap.At(85, 600),
            new(0f, 2.4f),
            [new(0f, -1.7f), new(3f, 0f), new(1.8f, 3f), new(-1.8f, 3f), new(-3f, 0f)]
        );

    public static TownPlot FishMarket { get; } =
        Restorable(
            "fish_market",
            TownMap.At(760, -60),
            new(0f, 2.4f),
            [new(0f, -1.7f), new(3f, 0f), new(1.8f, 3f), new(-1.8f, 3f), new(-3f, 0f)]
        );

    public static TownPlot Lighthouse { get; } =
        Restorable(
            "lighthouse",
            TownMap.At(620, -740),
            new(0f, 2.4f),
            [new(0f, -1.7f), new(3f, 0f), new(1.8f, 3f), new(-1.8f, 3f), new(-3f, 0f)]
        );

    public static TownPlot TownHall { get; } =
        Restorable(
            "town_hall",
            TownMap.At(30, -460),
            new(0f, 2.4f),
            [new(0f, -1.7f), new(3f, 0f), new(1.8f, 3f), new(-1.8f, 3f), new(-3f, 0f)]
        );

    /// <summary>The fenced building site that stands for what is still to come; it has only one look.</summary>
    public static TownPlot Site { get; } =
        new(
            TownMap.At(-420, 630),
            Art("site"),
            Art("site"),
            new(0f, 1.6f),
            [new(0f, -1.7f), new(3f, 0f), new(1.8f, 3f), new(-1.8f, 3f), new(-3f, 0f)]
        );

    public static IReadOnlyList<TownPlot> All { get; } = [Cafe, Bakery, FishMarket, Lighthouse, TownHall, Site];

    private static TownPlot Restorable(string name, Vector2 position, Vector2 iconAnchor, Vector2[] outline) =>
        new(position, Art($"{name}_broken"), Art($"{name}_restored"), iconAnchor, outline);

    private static Sprite Art(string name) => Sprites.Get($"town/buildings/{name}");
}
