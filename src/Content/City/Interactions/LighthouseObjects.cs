using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// Wren's lighthouse's objects in the new meta, as templates to place in its scene, made as the fish market's are; and
/// what the tablet says of them: the coins each task takes, and its title and icon.
/// </summary>
public static class LighthouseObjects
{
    public const string World = "lighthouse_story";

    public const string Rubble = "lighthouse_rubble";
    public const string Door = "lighthouse_door";
    public const string Railing = "lighthouse_railing";
    public const string Vane = "lighthouse_vane";
    public const string Lamp = "lighthouse_lamp";

    public const string Art = "town/lighthouse/";

    /// <summary>In the order of the lighthouse's story; a task takes the lowest of an object's prices.</summary>
    private static readonly StoryObjects Table = new(
        Art,
        // The swept steps gathered close to fill the tablet's round frame, where the whole wide heap read small.
        new(Rubble, "rubble", false, [("rubble_cleared", 5)], "rubble_icon"),
        new(Door, "door_broken", true, [("door_blue", 11), ("door_red", 12), ("door_oak", 13)], "door_blue"),
        new(
            Railing,
            "railing_broken",
            true,
            [("railing_white", 12), ("railing_iron", 13), ("railing_brass", 14)],
            "railing_white"
        ),
        new(Vane, "vane_broken", true, [("vane_ship", 14), ("vane_gull", 15), ("vane_fish", 16)], "vane_ship"),
        new(Lamp, "lamp_broken", true, [("lamp_brass", 16), ("lamp_red", 17), ("lamp_green", 18)], "lamp_brass")
    );

    /// <summary>By id, in the order in which the lighthouse's story asks for them.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> All => Table.All;

    /// <summary>The tablet's task for each object, priced at its cheapest look.</summary>
    public static IReadOnlyList<InteractionData> Tasks => Table.Tasks;

    /// <summary>The tablet's icon of each object, by id.</summary>
    public static IEnumerable<(string Id, string Sprite)> Icons => Table.Icons;

    /// <summary>What the dearest look of the object costs, which a player who wants it must have won.</summary>
    public static int DearestPrice(string id) => Table.DearestPrice(id);
}
