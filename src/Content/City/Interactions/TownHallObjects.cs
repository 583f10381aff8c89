using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// Otto's town hall's objects in the new meta, as templates to place in its scene, made as the lighthouse's are; and
/// what the tablet says of them: the coins each task takes, and its title and icon.
/// </summary>
public static class TownHallObjects
{
    public const string World = "town_hall_story";

    public const string Rubble = "town_hall_rubble";
    public const string Steps = "town_hall_steps";
    public const string Flowers = "town_hall_flowers";
    public const string Flags = "town_hall_flags";
    public const string Clock = "town_hall_clock";

    public const string Art = "town/town_hall/";

    /// <summary>In the order of the town hall's story; a task takes the lowest of an object's prices.</summary>
    private static readonly StoryObjects Table = new(
        Art,
        // The rubble's, the steps' and the window boxes' tasks show pictures drawn to sit in the tablet's round frame: the
        // steps' and the window boxes' long, flat looks read there as slivers, and the swept square's lamp post ran onto
        // the ring.
        new(Rubble, "rubble", false, [("rubble_cleared", 6)], "rubble_icon"),
        new(
            Steps,
            "steps_broken",
            true,
            [("steps_stone", 12), ("steps_marble", 13), ("steps_brick", 14)],
            "steps_icon"
        ),
        new(
            Flowers,
            "flowers_broken",
            true,
            [("flowers_geraniums", 12), ("flowers_tulips", 13), ("flowers_lavender", 14)],
            "flowers_icon"
        ),
        new(
            Flags,
            "flags_broken",
            true,
            [("flags_bunting", 14), ("flags_banners", 15), ("flags_pennants", 16)],
            "flags_bunting"
        ),
        new(Clock, "clock_broken", true, [("clock_roman", 17), ("clock_gold", 18), ("clock_blue", 19)], "clock_roman")
    );

    /// <summary>By id, in the order in which the town hall's story asks for them.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> All => Table.All;

    /// <summary>The tablet's task for each object, priced at its cheapest look.</summary>
    public static IReadOnlyList<InteractionData> Tasks => Table.Tasks;

    /// <summary>The tablet's icon of each object, by id.</summary>
    public static IEnumerable<(string Id, string Sprite)> Icons => Table.Icons;

    /// <summary>What the dearest look of the object costs, which a player who wants it must have won.</summary>
    public static int DearestPrice(string id) => Table.DearestPrice(id);
}
