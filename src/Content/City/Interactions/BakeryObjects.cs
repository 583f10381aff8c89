using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// Nell's bakery's objects in the new meta, as templates to place in its scene, made as the café's are; and what the
/// tablet says of them: the coins each task takes, and its title and icon.
/// </summary>
public static class BakeryObjects
{
    public const string World = "bakery_story";

    public const string Rubble = "bakery_rubble";
    public const string Shutters = "bakery_shutters";
    public const string Cart = "bakery_cart";
    public const string Bench = "bakery_bench";
    public const string Sign = "bakery_sign";

    public const string Art = "town/bakery/";

    /// <summary>In the order of the bakery's story; a task takes the lowest of an object's prices.</summary>
    private static readonly StoryObjects Table = new(
        Art,
        new(Rubble, "rubble", false, [("rubble_cleared", 3)], "rubble_cleared"),
        new(
            Shutters,
            "shutters_broken",
            true,
            [("shutters_blue", 5), ("shutters_sage", 5), ("shutters_cream", 6)],
            "shutters_blue"
        ),
        new(Cart, "cart_broken", true, [("cart_wicker", 6), ("cart_painted", 7), ("cart_striped", 8)], "cart_painted"),
        new(
            Bench,
            "bench_broken",
            true,
            [("bench_planters", 8), ("bench_barrels", 9), ("bench_iron", 10)],
            "bench_planters"
        ),
        new(Sign, "sign_broken", true, [("sign_pretzel", 10), ("sign_loaf", 11), ("sign_wheat", 12)], "sign_pretzel")
    );

    /// <summary>By id, in the order in which the bakery's story asks for them.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> All => Table.All;

    /// <summary>The tablet's task for each object, priced at its cheapest look.</summary>
    public static IReadOnlyList<InteractionData> Tasks => Table.Tasks;

    /// <summary>The tablet's icon of each object, by id.</summary>
    public static IEnumerable<(string Id, string Sprite)> Icons => Table.Icons;

    /// <summary>What the dearest look of the object costs, which a player who wants it must have won.</summary>
    public static int DearestPrice(string id) => Table.DearestPrice(id);
}
