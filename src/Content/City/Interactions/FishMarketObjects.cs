using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// Captain Bram's fish market's objects in the new meta, as templates to place in its scene, made as the bakery's are;
/// and what the tablet says of them: the coins each task takes, and its title and icon.
/// </summary>
public static class FishMarketObjects
{
    public const string World = "fish_market_story";

    public const string Rubble = "fish_market_rubble";
    public const string Stall = "fish_market_stall";
    public const string Nets = "fish_market_nets";
    public const string Lanterns = "fish_market_lanterns";
    public const string Sign = "fish_market_sign";

    public const string Art = "town/fish_market/";

    /// <summary>
    /// The paper lanterns as the tablet and the icon over them show them: on a level string that stays inside the round
    /// frame, where the string along the eave ran onto it at both ends.
    /// </summary>
    public const string LanternsIcon = "lanterns_icon";

    /// <summary>In the order of the fish market's story; a task takes the lowest of an object's prices.</summary>
    private static readonly StoryObjects Table = new(
        Art,
        new(Rubble, "rubble", false, [("rubble_cleared", 4)], "rubble_cleared"),
        new(Stall, "stall_broken", true, [("stall_ice", 10), ("stall_slate", 11), ("stall_barrow", 12)], "stall_ice"),
        new(Nets, "nets_torn", true, [("nets_floats", 12), ("nets_shells", 13), ("nets_rope", 14)], "nets_floats"),
        new(
            Lanterns,
            "lanterns_broken",
            true,
            [("lanterns_brass", 13), ("lanterns_paper", 14), ("lanterns_glass", 15)],
            LanternsIcon
        ),
        new(Sign, "sign_broken", true, [("sign_fish", 14), ("sign_anchor", 15), ("sign_wave", 16)], "sign_fish")
    );

    /// <summary>By id, in the order in which the fish market's story asks for them.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> All => Table.All;

    /// <summary>The tablet's task for each object, priced at its cheapest look.</summary>
    public static IReadOnlyList<InteractionData> Tasks => Table.Tasks;

    /// <summary>The tablet's icon of each object, by id.</summary>
    public static IEnumerable<(string Id, string Sprite)> Icons => Table.Icons;

    /// <summary>What the dearest look of the object costs, which a player who wants it must have won.</summary>
    public static int DearestPrice(string id) => Table.DearestPrice(id);
}
