using Quorvel.Platform.Rendering;

namespace Zentor.Content.City.Scenery;

/// <summary>The plots that the scenery leaves free for the buildings of the story.</summary>
public static class TownPlots
{
    public static TownPlot Cafe { get; } =
        Restorable(
            "cafe",
            TownMap.At(-420, 85),
            new(0f, 2.6f),
            [
                new(0f, -1.6f),
                new(3.1f, 0f),
                new(2.1f, 2.9f),
                new(0.5f, 4.5f),
                new(-0.6f, 4.5f),
                new(-2.1f, 2.9f),
                new(-3.1f, 0f),
            ]
        );

    public static TownPlot Bakery { get; } =
        Restorable(
            "bakery",
            TownMap.At(85, 600),
            new(0f, 2f),
            [new(0f, -1.6f), new(3.1f, 0f), new(2.3f, 2.5f), new(0.9f, 3.3f), new(-2.3f, 1.8f), new(-3.1f, 0f)]
        );

    public static TownPlot FishMarket { get; } =
        Restorable(
            "fish_market",
            TownMap.At(760, -60),
            new(0f, 2f),
            [
                new(0f, -1.6f),
                new(2.9f, 0f),
                new(2.3f, 1.3f),
                new(1f, 3.2f),
                new(-0.8f, 3.4f),
                new(-1.8f, 1.5f),
                new(-2.9f, 0f),
            ]
        );

    public static TownPlot Lighthouse { get; } =
        Restorable(
            "lighthouse",
            TownMap.At(620, -740),
            // Over the keeper's cottage, beside the tower: over the tower the pin hid the lantern and Wren on her gallery.
            new(1.25f, 1.55f),
            [
                new(0f, -0.6f),
                new(2.7f, 0.3f),
                new(2.7f, 1.3f),
                new(0.8f, 2.2f),
                new(0.7f, 4.8f),
                new(-0.7f, 4.8f),
                new(-1f, -0.2f),
            ]
        );

    public static TownPlot TownHall { get; } =
        Restorable(
            "town_hall",
            TownMap.At(30, -460),
            // Over the hall's left roof, beside the tower: over the tower the pin hid the clock as it strikes again.
            new(-2.1f, 2.6f),
            [
                new(0.4f, -1.8f),
                new(3.5f, -0.2f),
                new(3.1f, 1.6f),
                new(0.8f, 3.7f),
                new(-0.3f, 5.1f),
                new(-2.5f, 2.3f),
                new(-3.5f, 0.2f),
            ]
        );

    /// <summary>The fenced building site that stands for what is still to come; it has only one look.</summary>
    public static TownPlot Site { get; } =
        new(
            TownMap.At(-420, 630),
            Art("site"),
            Art("site"),
            new(0f, 1.6f),
            [new(0f, -1.7f), new(3.2f, 0f), new(2.9f, 3.4f), new(0f, 3.5f), new(-3.2f, 0.5f), new(-3.2f, 0f)]
        );

    public static IReadOnlyList<TownPlot> All { get; } = [Cafe, Bakery, FishMarket, Lighthouse, TownHall, Site];

    private static TownPlot Restorable(string name, Vector2 position, Vector2 iconAnchor, Vector2[] outline) =>
        new(position, Art($"{name}_broken"), Art($"{name}_restored"), iconAnchor, outline);

    private static Sprite Art(string name) => Sprites.Get($"town/buildings/{name}");
}
